namespace CheckpointDrive.Engine.Rendering;

/// <summary>What one quality level sets.</summary>
/// <param name="Name">The level's name.</param>
/// <param name="RenderScale">The 3D scene is drawn at this fraction of the window's resolution, then scaled up.</param>
/// <param name="DrawDistance">Nothing farther than this is drawn, and no camera sees farther.</param>
/// <param name="Clouds">Whether the sky draws its cloud layer.</param>
/// <param name="PixelLightCount">The per-pixel light count the level starts with (0 turns off the highlights).</param>
public sealed record QualityPreset(string Name, float RenderScale, float DrawDistance, bool Clouds, int PixelLightCount);
