using System.Numerics;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Level;

// Parallel parking between two cars at the kerb: stop alongside the car in front of the space, reverse
// with full lock towards the kerb until a counter-locked arc would end on the space's axis, reverse on
// with counter-lock until straight, then shuffle forward or back to the middle of the space.
public sealed partial class Autopilot
{
    private const float ParallelSpeed = 1.3f;
    private const float BesideParkedCars = 0.75f;
    private const float ParkedCarHalfWidth = 1f;
    private const float AssumedOverhang = 1.2f;
    private const float BehindClearance = 0.45f;
    private const float LeadIn = 9f;
    private const float SpareBehind = 0.6f;
    private const float SteepestSwing = 60f;
    private const float ParallelDegrees = 1.5f;
    private const float CentredWithin = 0.25f;

    private bool _parallel;
    private float _kerbSide;
    private float _shuffle = -1f;

    /// <summary>
    /// Like <see cref="Park"/>, ending parallel parked in a space along the kerb of length and width
    /// <paramref name="spotSize"/> (width first): it stops beside the vehicle parked in front of the space and
    /// reverses in, first with full lock towards the kerb, then with counter-lock, and straightens up.
    /// </summary>
    public static Autopilot ParallelIn(VehicleController controller, IReadOnlyList<Vector3> route, Vector3 spot, float yawDegrees, Vector2 spotSize)
    {
        return IntoSpot(controller, route, spot, yawDegrees, spotSize, reverseIn: false, parallel: true);
    }

    // Where the two arcs back start from: out from the space's axis by the vehicle's half width and a
    // gap beside the parked cars, and ahead of the space by as much as two full-lock arcs travel along it.
    private void AddParallelApproach(Vector2 from, Vector2 end, Vector2 facing)
    {
        _bayCentre = end;
        _bayAxis = facing;
        var toLane = from - end;
        var across = toLane - (facing * Vector2.Dot(toLane, facing));
        var outward = across.LengthSquared() > 1e-4f ? Vector2.Normalize(across) : new Vector2(-facing.Y, facing.X);
        _kerbSide = Vector2.Dot(-outward, new Vector2(facing.Y, -facing.X)) >= 0f ? 1f : -1f;
        var v = _vehicle!;
        var radius = TurningRadius(v);
        var offset = ParkedCarHalfWidth + BesideParkedCars + (AssumedWidth * 0.5f);
        var swing = MathF.Acos(Math.Clamp(1f - (offset / (2f * radius)), -1f, 1f));
        var rearEnd = -_bayHalfLength + BehindClearance + AssumedOverhang + SpareBehind;
        var start = end + (facing * (rearEnd + (2f * radius * MathF.Sin(swing)) + (v.Wheelbase * 0.5f))) + (outward * offset);
        AddPoint(start - (facing * LeadIn));
        _path.Add(start);
    }

    private VehicleInput ParallelStep(Vector2 position, Vector2 forward, float speed)
    {
        var v = _vehicle!;
        var kerb = new Vector2(_bayAxis.Y, -_bayAxis.X) * _kerbSide;
        var rear = position - (forward * (v.Wheelbase * 0.5f));
        var outFromAxis = -Vector2.Dot(rear - _bayCentre, kerb);
        var noseOut = MathF.Asin(Math.Clamp(-Vector2.Dot(forward, kerb), -1f, 1f));
        var rearRoom = Vector2.Dot(rear - _bayCentre, _bayAxis) - AssumedOverhang + _bayHalfLength - BehindClearance;
        if (State == AutopilotState.SwingingIn
            && (outFromAxis <= TurningRadius(v) * (1f - MathF.Cos(noseOut)) || noseOut > SteepestSwing * MathF.PI / 180f))
        {
            Enter(AutopilotState.CounterSteering);
        }
        else if (State == AutopilotState.CounterSteering && (noseOut <= ParallelDegrees * MathF.PI / 180f || rearRoom <= 0f))
        {
            _shuffle = -1f;
            Enter(AutopilotState.Straightening);
        }

        return State switch
        {
            AutopilotState.SwingingIn => Creep(_kerbSide, -1f, speed, rearRoom),
            AutopilotState.CounterSteering => Creep(-_kerbSide * CounterLock(v, outFromAxis, noseOut), -1f, speed, rearRoom),
            _ => Straighten(position, forward, noseOut, speed, rearRoom),
        };
    }

    // The share of full lock whose arc brings the nose straight just as the tail reaches the axis, so that a
    // vehicle that turned wider than its wheels say still ends on the axis.
    private static float CounterLock(VehicleController v, float outFromAxis, float noseOut)
    {
        var needed = 1f - MathF.Cos(noseOut);
        if (outFromAxis <= 0.05f || needed <= 1e-4f)
        {
            return 1f;
        }

        var angle = MathF.Atan(v.Wheelbase * needed / outFromAxis) * (180f / MathF.PI);
        return Math.Clamp(angle / MathF.Max(1f, v.CurrentMaxSteerAngle), 0.3f, 1f);
    }

    // Forward or back along the space to its middle, steering the nose in or out until straight: crooked,
    // backwards with the wheels away from the kerb straightens it, and forwards with them towards it, so it
    // shuffles between the cars in front and behind until straight.
    private VehicleInput Straighten(Vector2 position, Vector2 forward, float noseOut, float speed, float rearRoom)
    {
        var along = Vector2.Dot(position - _bayCentre, _bayAxis);
        var front = Vector2.Dot(position + (forward * (_vehicle!.Wheelbase * 0.5f)) - _bayCentre, _bayAxis);
        var frontRoom = _bayHalfLength - BehindClearance - AssumedOverhang - front;
        var straight = MathF.Abs(noseOut) <= ParallelDegrees * MathF.PI / 180f;
        if (straight && MathF.Abs(along) < CentredWithin)
        {
            Enter(AutopilotState.Arrived);
            return new VehicleInput(0f, 0f, 1f, true);
        }

        if (straight)
        {
            _shuffle = along > 0f ? -1f : 1f;
        }
        else if (rearRoom <= 0.1f)
        {
            _shuffle = 1f;
        }
        else if (frontRoom <= 0.1f)
        {
            _shuffle = -1f;
        }

        var steer = straight ? 0f : Math.Clamp(noseOut * 180f / MathF.PI / 8f, -1f, 1f) * _kerbSide * _shuffle;
        var room = _shuffle < 0f ? rearRoom : frontRoom;
        return Creep(steer, _shuffle, speed, straight ? MathF.Min(room, MathF.Abs(along)) : room);
    }

    private static VehicleInput Creep(float steer, float direction, float speed, float room)
    {
        var wanted = MathF.Min(ParallelSpeed, MathF.Max(0.4f, MathF.Sqrt(2f * StopDeceleration * MathF.Max(0f, room))));
        var (throttle, brake) = Pedals(wanted, speed * direction);
        return new VehicleInput(steer, throttle * direction, brake, false);
    }
}
