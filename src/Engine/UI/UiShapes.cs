namespace CheckpointDrive.Engine.UI;

/// <summary>Small recipes of draw commands that several widgets share.</summary>
internal static class UiShapes
{
    /// <summary>A soft shadow: a few widening, fading layers below the rectangle.</summary>
    public static void DropShadow(UiDrawList list, PixelRect rect, float radius, UiColor color, float offset)
    {
        if (color.A == 0 || offset <= 0)
        {
            return;
        }

        for (var i = 0; i < 3; i++)
        {
            var grow = offset * i * 0.5f;
            var layer = rect.Offset(0, offset).Inflate(grow);
            list.Shape(layer, color.Fade(0.55f - (i * 0.15f)), radius + grow);
        }
    }

    /// <summary>A glossy rounded body: shadow, gradient from lighter top to darker bottom, faint top edge.</summary>
    public static void GlossyBody(UiDrawList list, PixelRect rect, UiColor color, float radius, UiTheme theme, float scale, bool shadow)
    {
        if (shadow)
        {
            DropShadow(list, rect, radius, theme.Shadow.Fade(color.A / 255f), theme.ShadowOffset * scale * 0.75f);
        }

        list.Shape(rect, color.Lighten(theme.Gloss), color.Darken(theme.Gloss), radius);
        list.Outline(rect, UiColor.White.WithAlpha(0.10f * color.A / 255f), Math.Max(1f, scale), radius);
    }
}
