using System.Numerics;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>The points a driver follows through a stage: along the road from the spawn point to the finish.</summary>
public static class StageRoute
{
    private const float Spacing = 6f;

    // How far out of a parking spot a driver lines up before driving in.
    private const float ApproachRoom = 2.5f;

    /// <summary>
    /// Ground-level points from the spawn point to the finish: road points every few metres (forwards, or
    /// backwards to a target behind the spawn point), then, on parking stages, the mouth of the spot and its middle.
    /// </summary>
    public static IReadOnlyList<Vector3> Of(StageLayout layout)
    {
        ArgumentNullException.ThrowIfNull(layout);
        var road = layout.Road;
        var target = layout.ParkingSpot is { } spot ? SpotEntrance(road, spot, ApproachRoom) : layout.Finish.Pose.Ground;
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

    /// <summary>
    /// A point on the axis of a parking spot, <paramref name="outside"/> metres out from its open end: the
    /// end nearer the road, from which it is entered. Every caller gets the same end, whatever its distance.
    /// </summary>
    public static Vector2 SpotEntrance(StageRoad road, StageVolume spot, float outside = 0f)
    {
        ArgumentNullException.ThrowIfNull(road);
        ArgumentNullException.ThrowIfNull(spot);
        var lookout = (spot.Size.Z * 0.5f) + ApproachRoom;
        var front = spot.Pose.Ground + (spot.Pose.Forward * lookout);
        var back = spot.Pose.Ground - (spot.Pose.Forward * lookout);
        var side = road.Locate(front).Distance < road.Locate(back).Distance ? 1f : -1f;
        return spot.Pose.Ground + (spot.Pose.Forward * (side * ((spot.Size.Z * 0.5f) + outside)));
    }

    private static Vector3 Ground(Vector2 p) => new(p.X, 0f, p.Y);
}
