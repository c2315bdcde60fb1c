using System.Numerics;

namespace CheckpointDrive.Game.Level;

/// <summary>A place and a heading on the stage.</summary>
/// <param name="Position">World position in metres (y up).</param>
/// <param name="Yaw">Heading in degrees, clockwise seen from above; 0 faces +z.</param>
public sealed record StagePose(Vector3 Position, float Yaw)
{
    /// <summary>The unit vector the pose faces, on the ground plane (x, z).</summary>
    public Vector2 Forward => new(MathF.Sin(Yaw * MathF.PI / 180f), MathF.Cos(Yaw * MathF.PI / 180f));

    /// <summary>The position on the ground plane (x, z).</summary>
    public Vector2 Ground => new(Position.X, Position.Z);
}
