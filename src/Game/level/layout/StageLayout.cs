using System.Numerics;

namespace CheckpointDrive.Game.Level;

/// <summary>One stage as its layout file describes it, checked and ready for the driving scene.</summary>
public sealed record StageLayout
{
    /// <summary>The file it was read from (name only), for messages.</summary>
    public required string FileName { get; init; }

    /// <summary>Stage number 1..30.</summary>
    public required int Stage { get; init; }

    /// <summary>Career (1..15) or parking (16..30).</summary>
    public required StageMode Mode { get; init; }

    /// <summary>The stage's title.</summary>
    public required string Name { get; init; }

    /// <summary>Light and ground colour.</summary>
    public required StageTheme Theme { get; init; }

    /// <summary>Where the vehicle is placed: the pose of the object tagged "carspawner".</summary>
    public required StagePose Spawn { get; init; }

    /// <summary>The road from the spawn point to the finish.</summary>
    public required StageRoad Road { get; init; }

    /// <summary>The checkpoint markers in driving order; empty on parking stages.</summary>
    public required IReadOnlyList<StageVolume> Checkpoints { get; init; }

    /// <summary>
    /// The finish trigger tagged "Compeletor": a gate across the road on career stages; on parking stages a
    /// small box at the centre of <see cref="ParkingSpot"/>, so that the vehicle touches it only once its
    /// body covers the middle of the spot.
    /// </summary>
    public required StageVolume Finish { get; init; }

    /// <summary>The painted parking spot (width x, length z, on the ground); null on career stages.</summary>
    public StageVolume? ParkingSpot { get; init; }

    /// <summary>The way the vehicle must face in <see cref="ParkingSpot"/> to count as parked; null when any way will do.</summary>
    public StageParkedHeading? ParkedHeading { get; init; }

    /// <summary>Water areas, tagged "Water".</summary>
    public required IReadOnlyList<StageWaterArea> Water { get; init; }

    /// <summary>Barriers, cones, ramps, bridges, buildings, trees and parked vehicles.</summary>
    public required IReadOnlyList<StageProp> Props { get; init; }

    /// <summary>Bumps of the ground tagged "Terrain".</summary>
    public required IReadOnlyList<StageHill> Hills { get; init; }

    /// <summary>The times to beat for each medal; null when the file sets none.</summary>
    public StageMedals? Medals { get; init; }

    /// <summary>
    /// How far the vehicle drives from the spawn point to the finish, in metres: along the road (forwards,
    /// or backwards to a parking spot behind the spawn point) to the point nearest the finish, then
    /// straight to it.
    /// </summary>
    public float RouteLength
    {
        get
        {
            var (distance, along) = Road.Locate(Finish.Pose.Ground);
            var (_, spawnAlong) = Road.Locate(Spawn.Ground);
            return MathF.Abs(along - spawnAlong) + distance;
        }
    }

    /// <summary>The terrain's height at a ground point: the sum of the hills there.</summary>
    public float TerrainHeightAt(Vector2 point)
    {
        var height = 0f;
        for (var i = 0; i < Hills.Count; i++)
        {
            height += Hills[i].HeightAt(point);
        }

        return height;
    }
}
