using System.Numerics;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>The points a driver follows through a stage: along the road from the spawn point to the finish.</summary>
public static class StageRoute
{
    private const float Spacing = 6f;

    /// <summary>
    /// Ground-level points from the spawn point to the finish: road points every few metres (forwards, or
    /// backwards to a target behind the spawn point), then, on parking stages, the mouth of the spot and its middle.
    /// </summary>
    public static IReadOnlyList<Vector3> Of(StageLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var road = layout.Road;
        var target = layout.ParkingSpot is { } spot ? SpotMouth(road, spot) : layout.Finish.Pose.Ground;
        var (_, from) = road.Locate(layout.Spawn.Ground);
        var (_, to) = road.Locate(target);
        var points = new List<Vector3>();
        var step = to >= from ? Spacing : -Spacing;
        for (var along = from + step; step > 0 ? along < to : along > to; along += step)
        {
            points.Add(Ground(PointAt(road, along)));
        }

        points.Add(Ground(PointAt(road, to)));
        points.Add(Ground(target));
        if (layout.ParkingSpot is { } parking)
        {
            points.Add(Ground(parking.Pose.Ground));
        }
        else
        {
            points.Add(Ground(layout.Finish.Pose.Ground + (layout.Finish.Pose.Forward * 4f)));
        }

        return points;
    }

    /// <summary>The point at a distance along the road's centre line.</summary>
    public static Vector2 PointAt(StageRoad road, float along)
    {
        ArgumentNullException.ThrowIfNull(road);
        var start = 0f;
        for (var i = 1; i < road.Points.Count; i++)
        {
            var length = Vector2.Distance(road.Points[i - 1], road.Points[i]);
            if (along <= start + length || i == road.Points.Count - 1)
            {
                var t = length <= 0f ? 0f : Math.Clamp((along - start) / length, 0f, 1f);
                return Vector2.Lerp(road.Points[i - 1], road.Points[i], t);
            }

            start += length;
        }

        return road.Points[0];
    }

    // The spot is entered from its open end, the side nearer the road.
    private static Vector2 SpotMouth(StageRoad road, StageVolume spot)
    {
        var reach = (spot.Size.Z * 0.5f) + 2.5f;
        var front = spot.Pose.Ground + (spot.Pose.Forward * reach);
        var back = spot.Pose.Ground - (spot.Pose.Forward * reach);
        return road.Locate(front).Distance < road.Locate(back).Distance ? front : back;
    }

    private static Vector3 Ground(Vector2 p) => new(p.X, 0f, p.Y);
}
