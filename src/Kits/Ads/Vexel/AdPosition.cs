namespace CheckpointDrive.Kits.Ads.Vexel;

/// <summary>Where a banner stands on the screen; the values are the anchor numbers callers pass.</summary>
public enum AdPosition
{
    /// <summary>Top edge, centred horizontally.</summary>
    Top = 0,

    /// <summary>Bottom edge, centred horizontally.</summary>
    Bottom = 1,

    /// <summary>Top-left corner.</summary>
    TopLeft = 2,

    /// <summary>Top-right corner.</summary>
    TopRight = 3,

    /// <summary>Bottom-left corner.</summary>
    BottomLeft = 4,

    /// <summary>Bottom-right corner.</summary>
    BottomRight = 5,

    /// <summary>Centre of the screen.</summary>
    Center = 6,
}
