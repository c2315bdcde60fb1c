namespace CheckpointDrive.Engine.UI;

/// <summary>What a widget needs to record its drawing: the list, the theme, text widths and where it sits.</summary>
public sealed class UiDrawContext
{
    private readonly TextWidthCache _widths;

    internal UiDrawContext(UiDrawList list, TextWidthCache widths)
    {
        List = list;
        _widths = widths;
    }

    /// <summary>The commands being recorded.</summary>
    public UiDrawList List { get; }

    /// <summary>The current theme.</summary>
    public UiTheme Theme { get; internal set; } = UiTheme.Standard;

    /// <summary>Where the widget being drawn sits.</summary>
    public UiPlacement Placement { get; internal set; }

    internal TextWidthCache Widths => _widths;

    /// <summary>The width of a line of text at a font size, cached.</summary>
    public float MeasureWidth(string text, float fontSize, bool bold) => _widths.Width(text, fontSize, bold);
}
