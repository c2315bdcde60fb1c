namespace CheckpointDrive.Game.Level;

/// <summary>A stage's look: the light and the colour of the ground.</summary>
/// <param name="TimeOfDay">The light.</param>
/// <param name="GroundColor">The ground colour as 0xRRGGBB.</param>
public sealed record StageTheme(StageTimeOfDay TimeOfDay, int GroundColor);
