using System.Numerics;

namespace CheckpointDrive.Game.Level;

public sealed partial class Autopilot
{
    private const float WaypointRadius = 4f;
    private const float MinPointGap = 0.75f;
    private const float ParkApproachMax = 8f;
    private const float ParkApproachMin = 3f;
    private const float SwingMargin = 1f;
    private const float SwingAcross = 2f;
    private const float KerbsideAlong = 0.7f;
    private const float KerbsideEntryDegrees = 50f;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private void BuildPath(IReadOnlyList<Vector3> route, Vector3 finish, float? parkYaw)
    {
        _path.Clear();
        _path.Add(Flat(_vehicle!.Transform.Position));
        for (var i = 0; i < route.Count; i++)
        {
            AddPoint(Flat(route[i]));
        }

        var end = Flat(finish);
        if (parkYaw is { } yaw)
        {
            var facing = new Vector2(MathF.Sin(yaw * MathF.PI / 180f), MathF.Cos(yaw * MathF.PI / 180f));
            var from = _path[^1];
            if (Vector2.Dot(end - from, facing) < 0f)
            {
                facing = -facing;
            }

            if (_reverseIn)
            {
                AddReverseApproach(from, end, facing);
                return;
            }

            if (_parallel)
            {
                AddParallelApproach(from, end, facing);
                return;
            }

            if (IsKerbside(from, facing))
            {
                AddKerbsideEntry(from, end, facing);
            }
            else
            {
                if (ArrivesBackwards())
                {
                    AddSwingPoint(from, facing);
                }

                var approach = Math.Clamp(Vector2.Distance(from, end) * 0.5f, ParkApproachMin, ParkApproachMax);
                AddPoint(end - (facing * approach));
            }
        }

        _path.Add(end);
    }

    // A vehicle backing down the lane to a spot beside it cannot turn in from where the lane meets the
    // spot's axis: it backs on past the spot and over to the lane's far side, then drives forwards in.
    private void AddSwingPoint(Vector2 from, Vector2 facing)
    {
        var travel = from - _path[^2];
        if (travel.LengthSquared() < 1e-4f)
        {
            return;
        }

        travel = Vector2.Normalize(travel);
        var radius = _vehicle!.Wheelbase / MathF.Tan(MathF.Max(10f, _vehicle.Handling.MaxSteerAngle) * MathF.PI / 180f);
        AddPoint(from + (travel * (radius + SwingMargin)) - (facing * SwingAcross));
    }

    // A spot along the kerb has its axis along the lane, so the axis behind the spot runs through the
    // vehicle parked there: whether the lane's last piece runs along the spot's heading.
    private bool IsKerbside(Vector2 from, Vector2 facing)
    {
        if (_path.Count < 2)
        {
            return false;
        }

        var lane = from - _path[^2];
        return lane.LengthSquared() > 1e-4f && MathF.Abs(Vector2.Dot(Vector2.Normalize(lane), facing)) > KerbsideAlong;
    }

    // Into a spot along the kerb it turns out of the lane at a steep angle, through a point halfway between the
    // lane and the spot's axis, so that its side clears the front of the vehicle parked behind the spot.
    private void AddKerbsideEntry(Vector2 from, Vector2 end, Vector2 facing)
    {
        var offset = from - end;
        var across = offset - (facing * Vector2.Dot(offset, facing));
        var entry = end + (across * 0.5f) - (facing * (across.Length() * 0.5f / MathF.Tan(KerbsideEntryDegrees * MathF.PI / 180f)));
        AddPoint(entry);
    }

    // Whether the vehicle faces away from the way the path leads at its end, so that it gets there in reverse.
    private bool ArrivesBackwards()
    {
        if (_path.Count < 3)
        {
            return false;
        }

        var lead = _path[^1] - _path[^3];
        var forward = Flat(_vehicle!.Transform.Forward);
        return lead.LengthSquared() > 1e-4f && Vector2.Dot(lead, forward) < 0f;
    }

    private void AddPoint(Vector2 point)
    {
        if (Vector2.Distance(point, _path[^1]) >= MinPointGap)
        {
            _path.Add(point);
        }
    }

    private void AdvanceWaypoints(Vector2 position)
    {
        var last = _path.Count - 1;
        while (_next < last)
        {
            var a = _path[_next - 1];
            var b = _path[_next];
            var radius = MathF.Min(WaypointRadius, Vector2.Distance(b, _path[_next + 1]) * 0.5f);
            if (Along(a, b, position) < 1f && Vector2.Distance(position, b) > radius)
            {
                break;
            }

            _next++;
        }
    }

    /// <summary>How far along a piece a point's projection lies: 0 at its start, 1 at its end.</summary>
    private static float Along(Vector2 a, Vector2 b, Vector2 point)
    {
        var piece = b - a;
        var length = piece.LengthSquared();
        return length < 1e-6f ? 1f : Vector2.Dot(point - a, piece) / length;
    }

    /// <summary>The point <paramref name="distance"/> metres along the path from the vehicle's place on it.</summary>
    private Vector2 LookAhead(Vector2 position, float distance)
    {
        var a = _path[_next - 1];
        var b = _path[_next];
        var t = Math.Clamp(Along(a, b, position), 0f, 1f);
        var at = Vector2.Lerp(a, b, t);
        var left = distance;
        for (var i = _next; i < _path.Count; i++)
        {
            var piece = Vector2.Distance(at, _path[i]);
            if (piece >= left)
            {
                return at + ((_path[i] - at) * (left / MathF.Max(piece, 1e-4f)));
            }

            left -= piece;
            at = _path[i];
        }

        return _path[^1];
    }

    /// <summary>The path's length from the vehicle to the finish.</summary>
    private float RemainingDistance(Vector2 position)
    {
        var total = Vector2.Distance(position, _path[_next]);
        for (var i = _next + 1; i < _path.Count; i++)
        {
            total += Vector2.Distance(_path[i - 1], _path[i]);
        }

        return total;
    }

    /// <summary>The speed that still lets the vehicle slow in time for every bend in the next stretch.</summary>
    private float BendSpeed(Vector2 position, float cruise)
    {
        var allowed = cruise;
        var distance = Vector2.Distance(position, _path[_next]);
        for (var j = _next; j < _path.Count - 1 && distance < 60f; j++)
        {
            var into = _path[j] - _path[j - 1];
            var outOf = _path[j + 1] - _path[j];
            if (into.LengthSquared() > 1e-4f && outOf.LengthSquared() > 1e-4f)
            {
                var cos = Vector2.Dot(Vector2.Normalize(into), Vector2.Normalize(outOf));
                var turn = MathF.Acos(Math.Clamp(cos, -1f, 1f)) * (180f / MathF.PI);
                var corner = cruise - ((cruise - 5.5f) * Math.Clamp(turn / 90f, 0f, 1f));
                allowed = MathF.Min(allowed, MathF.Sqrt((corner * corner) + (2f * 3.5f * distance)));
            }

            distance += Vector2.Distance(_path[j], _path[j + 1]);
        }

        return allowed;
    }
}
