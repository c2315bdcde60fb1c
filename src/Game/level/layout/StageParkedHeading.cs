using System.Numerics;

namespace CheckpointDrive.Game.Level;

/// <summary>The way a vehicle must face in the parking spot before it counts as parked.</summary>
/// <param name="Yaw">The heading in degrees, clockwise seen from above; 0 faces +z.</param>
/// <param name="Within">How many degrees either side of <paramref name="Yaw"/> still count.</param>
public sealed record StageParkedHeading(float Yaw, float Within)
{
    /// <summary>The leeway a layout gets when it names a heading but no leeway.</summary>
    public const float DefaultWithin = 30f;

    /// <summary>The unit vector of <see cref="Yaw"/> on the ground plane (x, z).</summary>
    public Vector2 Forward => new(MathF.Sin(Yaw * MathF.PI / 180f), MathF.Cos(Yaw * MathF.PI / 180f));

    /// <summary>Whether a vehicle facing <paramref name="forward"/> (any length, on the ground plane) faces the right way.</summary>
    public bool Allows(Vector2 forward)
    {
        var length = forward.Length();
        return length > 1e-4f && Vector2.Dot(forward / length, Forward) >= MathF.Cos(Within * MathF.PI / 180f);
    }
}
