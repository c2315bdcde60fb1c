namespace CheckpointDrive.Engine.Rendering;

/// <summary>A perspective (or orthographic) camera that renders the scene.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;
}
