namespace CheckpointDrive.Engine.Rendering;

/// <summary>Gives the camera on the same object its own sky material instead of the scene's.</summary>
public sealed class Skybox : Component
{
    /// <summary>The sky material, or null for the scene's.</summary>
    public Material? Material { get; set; }
}
