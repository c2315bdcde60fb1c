namespace CheckpointDrive.Engine.UI;

/// <summary>How an image shows only part of itself.</summary>
public enum FillMethod
{
    /// <summary>The whole image.</summary>
    None,

    /// <summary>From the left edge (or the right when reversed) across.</summary>
    Horizontal,

    /// <summary>From the bottom edge (or the top when reversed) up.</summary>
    Vertical,

    /// <summary>A pie from the top, clockwise (or counter-clockwise when reversed).</summary>
    Radial,
}
