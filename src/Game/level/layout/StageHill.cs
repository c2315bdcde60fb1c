using System.Numerics;

namespace CheckpointDrive.Game.Level;

/// <summary>A smooth bump of the terrain away from the road.</summary>
/// <param name="Center">Centre on the ground plane (x, z).</param>
/// <param name="Radius">Distance from the centre at which the bump meets the flat ground, in metres.</param>
/// <param name="Height">Height at the centre, in metres.</param>
public sealed record StageHill(Vector2 Center, float Radius, float Height)
{
    /// <summary>The bump's height at a ground point: a raised cosine, 0 at and beyond the radius.</summary>
    public float HeightAt(Vector2 point)
    {
        var distance = Vector2.Distance(point, Center);
        return distance >= Radius ? 0f : Height * 0.5f * (1f + MathF.Cos(MathF.PI * distance / Radius));
    }
}
