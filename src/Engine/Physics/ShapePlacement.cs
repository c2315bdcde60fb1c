using System.Numerics;

namespace CheckpointDrive.Engine.Physics;

/// <summary>Where a collider's object sits inside the body that carries its shapes.</summary>
/// <param name="Offset">The object's origin in the body's frame.</param>
/// <param name="Rotation">The object's rotation relative to the body.</param>
/// <param name="Scale">The object's scale in the world.</param>
internal readonly record struct ShapePlacement(Vector3 Offset, Quaternion Rotation, Vector3 Scale)
{
    /// <summary>A point local to the collider's object (scaled) expressed in the body's frame.</summary>
    public Vector3 ToBody(Vector3 local) => Offset + Vector3.Transform(local * Scale, Rotation);
}
