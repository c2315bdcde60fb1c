namespace CheckpointDrive.Engine.UI;

/// <summary>
/// The look every widget takes unless told otherwise: dark translucent panels, a warm accent, rounded
/// glossy buttons with a soft shadow and clear type. Replace it on <see cref="UiSystem.Theme"/>
/// (for example <c>ui.Theme = ui.Theme with { Accent = ... }</c>) to restyle every screen at once.
/// </summary>
public sealed record UiTheme
{
    /// <summary>The theme the game starts with.</summary>
    public static UiTheme Standard { get; } = new();

    /// <summary>Panel fill.</summary>
    public UiColor PanelColor { get; init; } = UiColor.FromHex(0x141A24, 0.86f);

    /// <summary>Thin panel border.</summary>
    public UiColor PanelBorder { get; init; } = UiColor.FromHex(0xFFFFFF, 0.10f);

    /// <summary>Inset areas inside panels (slider tracks, scroll backgrounds).</summary>
    public UiColor WellColor { get; init; } = UiColor.FromHex(0x0A0E14, 0.70f);

    /// <summary>The warm accent: main buttons, fills, the slider's filled part.</summary>
    public UiColor Accent { get; init; } = UiColor.FromHex(0xF59A23);

    /// <summary>Buttons that are not the main action.</summary>
    public UiColor Secondary { get; init; } = UiColor.FromHex(0x3A4456);

    /// <summary>Buttons that cannot be used.</summary>
    public UiColor Disabled { get; init; } = UiColor.FromHex(0x2B3039, 0.80f);

    /// <summary>Main text.</summary>
    public UiColor TextColor { get; init; } = UiColor.FromHex(0xF3F5F8);

    /// <summary>Secondary text.</summary>
    public UiColor MutedText { get; init; } = UiColor.FromHex(0xA9B2C0);

    /// <summary>The ring around the widget the keyboard or pad works.</summary>
    public UiColor FocusColor { get; init; } = UiColor.FromHex(0xFFFFFF);

    /// <summary>Drop shadows.</summary>
    public UiColor Shadow { get; init; } = UiColor.FromHex(0x000000, 0.35f);

    /// <summary>Slider knobs and toggle checks.</summary>
    public UiColor Knob { get; init; } = UiColor.FromHex(0xFFFFFF);

    /// <summary>Panel corner radius in reference pixels.</summary>
    public float PanelRadius { get; init; } = 18;

    /// <summary>Button corner radius in reference pixels.</summary>
    public float ButtonRadius { get; init; } = 14;

    /// <summary>Shadow offset below panels and buttons, in reference pixels.</summary>
    public float ShadowOffset { get; init; } = 4;

    /// <summary>How much lighter the top of a button is than its bottom, 0..1.</summary>
    public float Gloss { get; init; } = 0.14f;

    /// <summary>Title size in reference pixels.</summary>
    public float TitleSize { get; init; } = 46;

    /// <summary>Heading size.</summary>
    public float HeadingSize { get; init; } = 30;

    /// <summary>Body and button text size.</summary>
    public float BodySize { get; init; } = 24;

    /// <summary>Small print size.</summary>
    public float SmallSize { get; init; } = 17;

    /// <summary>A button's hover colour from its normal colour.</summary>
    public UiColor HoverOf(UiColor normal) => normal.Lighten(0.12f);

    /// <summary>A button's pressed colour from its normal colour.</summary>
    public UiColor PressedOf(UiColor normal) => normal.Darken(0.18f);
}
