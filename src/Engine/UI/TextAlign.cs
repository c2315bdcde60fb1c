namespace CheckpointDrive.Engine.UI;

/// <summary>Where text sits in its rectangle: nine positions.</summary>
public enum TextAlign
{
    /// <summary>Top row, left.</summary>
    TopLeft,

    /// <summary>Top row, centred.</summary>
    Top,

    /// <summary>Top row, right.</summary>
    TopRight,

    /// <summary>Middle row, left.</summary>
    Left,

    /// <summary>Middle of the rectangle.</summary>
    Center,

    /// <summary>Middle row, right.</summary>
    Right,

    /// <summary>Bottom row, left.</summary>
    BottomLeft,

    /// <summary>Bottom row, centred.</summary>
    Bottom,

    /// <summary>Bottom row, right.</summary>
    BottomRight,
}
