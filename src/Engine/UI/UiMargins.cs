namespace CheckpointDrive.Engine.UI;

/// <summary>Space kept free inside each edge of a rectangle, in reference pixels.</summary>
/// <param name="Left">From the left edge.</param>
/// <param name="Top">From the top edge.</param>
/// <param name="Right">From the right edge.</param>
/// <param name="Bottom">From the bottom edge.</param>
public readonly record struct UiMargins(float Left, float Top, float Right, float Bottom)
{
    /// <summary>The same margin on every side.</summary>
    public static UiMargins All(float margin) => new(margin, margin, margin, margin);

    /// <summary>A rectangle with the margins taken off.</summary>
    public PixelRect Inset(PixelRect r) =>
        new(r.X + Left, r.Y + Top, Math.Max(0, r.Width - Left - Right), Math.Max(0, r.Height - Top - Bottom));
}
