namespace CheckpointDrive.Kits.Ads.Vexel;

/// <summary>A banner size in density-independent units (160 to the inch).</summary>
/// <param name="Width">Width in units.</param>
/// <param name="Height">Height in units.</param>
public sealed record AdSize(int Width, int Height)
{
    /// <summary>The standard banner, 320 × 50.</summary>
    public static AdSize Banner { get; } = new(320, 50);

    /// <summary>The medium rectangle, 300 × 250.</summary>
    public static AdSize MediumRectangle { get; } = new(300, 250);
}
