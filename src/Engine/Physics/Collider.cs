namespace CheckpointDrive.Engine.Physics;

/// <summary>A shape that collides, or, as a trigger volume, reports what enters it.</summary>
public abstract class Collider : Component
{
    /// <summary>Whether the collider is a trigger volume (no collision response).</summary>
    public bool IsTrigger { get; set; }
}
