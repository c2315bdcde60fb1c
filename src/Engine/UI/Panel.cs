namespace CheckpointDrive.Engine.UI;

/// <summary>A themed background: a dark translucent rounded card with a thin border and a soft shadow.</summary>
public sealed class Panel : UiImage
{
    /// <summary>A panel with the theme's border and shadow.</summary>
    public Panel()
    {
        BorderWidth = 1.5f;
        Shadow = true;
    }

    /// <inheritdoc />
    protected override UiColor DefaultColor => Theme.PanelColor;

    /// <inheritdoc />
    protected override float DefaultRadius => Theme.PanelRadius;
}
