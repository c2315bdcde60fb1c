namespace CheckpointDrive.Engine.UI;

/// <summary>
/// Text in its rectangle: nine-way alignment, regular or bold, optional wrapping, shrinking to fit,
/// and a shadow or outline. Lines are measured once per change, not per frame.
/// </summary>
public sealed partial class UiText : UiWidget
{
    private string _text = string.Empty;
    private float? _fontSize;
    private UiColor? _color;

    /// <summary>Text does not catch the pointer unless told to.</summary>
    public UiText() => BlocksPointer = false;

    /// <summary>The text; null becomes empty.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    /// <summary>Font size in reference pixels; themed by default.</summary>
    public float FontSize
    {
        get => _fontSize ?? Theme.BodySize;
        set => _fontSize = Math.Max(1, value);
    }

    /// <summary>Text colour; themed by default.</summary>
    public UiColor Color
    {
        get => _color ?? Theme.TextColor;
        set => _color = value;
    }

    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAlign Alignment { get; set; } = TextAlign.TopLeft;

    /// <summary>Whether the bold font is used.</summary>
    public bool Bold { get; set; }

    /// <summary>Whether long lines break at spaces to fit the width.</summary>
    public bool Wrap { get; set; }

    /// <summary>Whether text wider than the rectangle is drawn smaller to fit.</summary>
    public bool ShrinkToFit { get; set; }

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.2f;

    /// <summary>Shadow, outline or neither.</summary>
    public TextEffect Effect { get; set; }

    /// <summary>Colour of the shadow or outline.</summary>
    public UiColor EffectColor { get; set; } = UiColor.FromHex(0x000000, 0.55f);

    /// <inheritdoc />
    protected internal override void OnDraw(UiDrawContext context)
    {
        if (_text.Length == 0)
        {
            return;
        }

        var p = context.Placement;
        var size = FontSize;
        var refWidth = p.Scale > 0 ? p.Screen.Width / p.Scale : p.Screen.Width;
        EnsureLines(context.Widths, size, refWidth);
        var shrink = ShrinkToFit && _widest > refWidth && refWidth > 0 ? refWidth / _widest : 1f;
        var lineHeight = size * LineSpacing * shrink;
        var blockHeight = (_lines.Count * lineHeight) - ((LineSpacing - 1) * size * shrink);
        var column = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var top = (p.Screen.Height / p.Scale * row / 2f) - (blockHeight * row / 2f);
        var color = Color.Fade(p.Alpha);
        for (var i = 0; i < _lines.Count; i++)
        {
            var width = _widths[i] * shrink;
            var left = (refWidth - width) * column / 2f;
            var x = p.Screen.X + (left * p.Scale);
            var y = p.Screen.Y + ((top + (i * lineHeight)) * p.Scale);
            DrawLine(context.List, x, y, _lines[i], size * shrink * p.Scale, width * p.Scale, color, p);
        }
    }

    private void DrawLine(UiDrawList list, float x, float y, string line, float screenSize, float width, UiColor color, UiPlacement p)
    {
        var d = Math.Max(1f, screenSize / 16f);
        var effect = EffectColor.Fade(p.Alpha * (color.A / 255f));
        if (Effect == TextEffect.Shadow)
        {
            list.Text(x + d, y + d, line, screenSize, Bold, effect, width);
        }
        else if (Effect == TextEffect.Outline)
        {
            for (var k = 0; k < 8; k++)
            {
                var (dx, dy) = OutlineOffsets[k];
                list.Text(x + (dx * d), y + (dy * d), line, screenSize, Bold, effect, width);
            }
        }

        list.Text(x, y, line, screenSize, Bold, color, width);
    }
}
