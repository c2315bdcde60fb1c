namespace CheckpointDrive.Engine.UI;

/// <summary>One thing to paint, in screen pixels (origin top-left, y down).</summary>
public readonly record struct UiDrawCommand
{
    /// <summary>What to paint.</summary>
    public UiDrawKind Kind { get; init; }

    /// <summary>Where, in screen pixels.</summary>
    public PixelRect Rect { get; init; }

    /// <summary>Fill, border, tint or text colour (the top of a gradient).</summary>
    public UiColor Color { get; init; }

    /// <summary>The bottom of a shape's gradient (equal to the colour for a flat fill).</summary>
    public UiColor Color2 { get; init; }

    /// <summary>Corner radius in screen pixels.</summary>
    public float Radius { get; init; }

    /// <summary>Border width in screen pixels.</summary>
    public float Thickness { get; init; }

    /// <summary>The text of a text command.</summary>
    public string? Text { get; init; }

    /// <summary>Font size in screen pixels.</summary>
    public float FontSize { get; init; }

    /// <summary>Whether the bold font is used.</summary>
    public bool Bold { get; init; }

    /// <summary>The texture of a texture or radial command.</summary>
    public UiTexture? Texture { get; init; }

    /// <summary>The part of the texture used, in 0..1 of its size (0,0 top-left).</summary>
    public PixelRect Uv { get; init; }

    /// <summary>How much of a full turn a radial command covers, 0..1.</summary>
    public float Amount { get; init; }

    /// <summary>Whether a radial fill turns clockwise from the top.</summary>
    public bool Clockwise { get; init; }
}
