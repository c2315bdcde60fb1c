namespace CheckpointDrive.Engine.UI;

/// <summary>
/// A coloured or textured rectangle with rounded corners, a border and a drop shadow, that can show
/// only a part of itself (a fill bar or a radial timer).
/// </summary>
public partial class UiImage : UiWidget
{
    private float _fillAmount = 1f;
    private UiColor? _color;
    private float? _cornerRadius;

    /// <summary>Fill or tint colour; themed by default.</summary>
    public UiColor Color
    {
        get => _color ?? DefaultColor;
        set => _color = value;
    }

    /// <summary>Corner radius in reference pixels; themed by default.</summary>
    public float CornerRadius
    {
        get => _cornerRadius ?? DefaultRadius;
        set => _cornerRadius = Math.Max(0, value);
    }

    /// <summary>The image drawn, tinted by the colour; null paints the colour alone.</summary>
    public UiTexture? Texture { get; set; }

    /// <summary>Border width in reference pixels; 0 draws none.</summary>
    public float BorderWidth { get; set; }

    /// <summary>Border colour.</summary>
    public UiColor BorderColor { get; set; } = UiColor.FromHex(0xFFFFFF, 0.12f);

    /// <summary>Whether a soft shadow is drawn below it.</summary>
    public bool Shadow { get; set; }

    /// <summary>How much darker the bottom is than the top (0 flat, up to 1).</summary>
    public float Gradient { get; set; }

    /// <summary>How the image is partly shown.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>How much is shown, clamped to 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fills from the right, from the top, or counter-clockwise.</summary>
    public bool FillReversed { get; set; }

    /// <summary>Keeps the texture's width to height, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The colour when none is set.</summary>
    protected virtual UiColor DefaultColor => UiColor.White;

    /// <summary>The corner radius when none is set.</summary>
    protected virtual float DefaultRadius => 0;

    /// <summary>A tint laid over the colour by a button on the same object.</summary>
    internal UiColor Tint { get; set; } = UiColor.White;

    /// <inheritdoc />
    protected internal override void OnDraw(UiDrawContext context)
    {
        var p = context.Placement;
        var rect = FittedRect(p.Screen);
        var color = UiColor.Multiply(Color, Tint).Fade(p.Alpha);
        if (color.A == 0 && BorderWidth <= 0)
        {
            return;
        }

        var radius = Math.Min(CornerRadius * p.Scale, Math.Min(rect.Width, rect.Height) / 2);
        if (Shadow && FillMethod == FillMethod.None)
        {
            UiShapes.DropShadow(context.List, rect, radius, context.Theme.Shadow.Fade(p.Alpha * (color.A / 255f)), context.Theme.ShadowOffset * p.Scale);
        }

        DrawFill(context.List, rect, color, radius);
        if (BorderWidth > 0)
        {
            context.List.Outline(rect, BorderColor.Fade(p.Alpha), BorderWidth * p.Scale, radius);
        }
    }
}
