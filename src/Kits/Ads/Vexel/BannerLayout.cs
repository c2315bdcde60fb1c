namespace CheckpointDrive.Kits.Ads.Vexel;

/// <summary>Banner sizes and places in screen pixels, origin top-left, y down.</summary>
internal static class BannerLayout
{
    /// <summary>Density-independent units per inch.</summary>
    private const float UnitsPerInch = 160f;

    public static float ToPixels(int units, float dpi) => MathF.Round(units * dpi / UnitsPerInch);

    /// <summary>The top-left corner of a banner of this pixel size at an anchor.</summary>
    public static (float X, float Y) Corner(AdPosition position, float width, float height, int screenWidth, int screenHeight)
    {
        var centreX = MathF.Floor((screenWidth - width) / 2f);
        var right = screenWidth - width;
        var bottom = screenHeight - height;
        return position switch
        {
            AdPosition.Bottom => (centreX, bottom),
            AdPosition.TopLeft => (0, 0),
            AdPosition.TopRight => (right, 0),
            AdPosition.BottomLeft => (0, bottom),
            AdPosition.BottomRight => (right, bottom),
            AdPosition.Center => (centreX, MathF.Floor(bottom / 2f)),
            _ => (centreX, 0),
        };
    }
}
