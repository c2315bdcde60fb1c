using System.Numerics;

namespace CheckpointDrive.Game.Level;

/// <summary>A shallow, drivable water area (a ford), a rectangle on the ground.</summary>
/// <param name="Center">Centre on the ground plane (x, z).</param>
/// <param name="Size">Width (x) and length (z) before the turn, in metres.</param>
/// <param name="Yaw">Turn in degrees, clockwise seen from above.</param>
public sealed record StageWaterArea(Vector2 Center, Vector2 Size, float Yaw);
