namespace CheckpointDrive.Engine.UI;

/// <summary>How an immediate-mode label looks: alignment in its rectangle, font size in screen pixels, colour.</summary>
/// <param name="Alignment">Where the text sits in the rectangle.</param>
/// <param name="FontSize">Font size in screen pixels.</param>
/// <param name="Color">Text colour.</param>
public readonly record struct GuiStyle(TextAlign Alignment, float FontSize, UiColor Color)
{
    /// <summary>Top-left, 20 pixels, white.</summary>
    public static GuiStyle Default => new(TextAlign.TopLeft, 20, UiColor.White);

    /// <summary>Whether the bold font is used.</summary>
    public bool Bold { get; init; }

    /// <summary>Whether a dark shadow is drawn under the text.</summary>
    public bool Shadow { get; init; }
}
