namespace CheckpointDrive.Engine.Rendering;

/// <summary>Scene-wide rendering state: lights, sky, fog and the quality level.</summary>
public sealed class RenderSettings
{
    /// <summary>The quality level, 1..3.</summary>
    public int QualityLevel { get; set; } = 2;
}
