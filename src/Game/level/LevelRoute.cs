using System.Numerics;

namespace CheckpointDrive.Game.Level;

/// <summary>How a driver gets through one stage: ground points in driving order, and where it ends.</summary>
/// <param name="Points">Route points from the spawn point on, through the checkpoints.</param>
/// <param name="End">The finish, or the middle of the parking spot.</param>
/// <param name="ParkYawDegrees">The parking spot's heading (clockwise from +z); null when the stage ends at a finish gate.</param>
/// <param name="FacingYawDegrees">The way the vehicle must face in the spot; null when either way along it will do.</param>
/// <param name="SpotSize">The spot's width and length, in metres (zero on a stage without one).</param>
public sealed record LevelRoute(
    IReadOnlyList<Vector3> Points, Vector3 End, float? ParkYawDegrees = null, float? FacingYawDegrees = null, Vector2 SpotSize = default);
