using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Scenes.Ads;

/// <summary>Pictures made in code for our promoted titles: a sky gradient, rolling hills, a sun and the title in block letters.</summary>
internal static class PromoArt
{
    // The pictures are painted when first shown: the banners pick one title of several at a time, and a drive
    // shows none of them, so most would otherwise hold their pixels (3 MB in all) for nothing.

    /// <summary>A title picture of the given size with the title painted across it.</summary>
    public static UiTexture Poster(string title, uint skyTop, uint skyBottom, uint hills, int width = 320, int height = 160) =>
        UiTexture.PaintedOnFirstUse(
            width,
            height,
            texture =>
            {
                Landscape(texture, skyTop, skyBottom, hills, seed: title.Length);
                PaintTitle(texture, title, scale: Math.Max(2, texture.Width / 80));
            },
            "promo " + title);

    /// <summary>A screenshot-like picture: the same landscape with a road and a vehicle on it, no title.</summary>
    public static UiTexture Scene(uint skyTop, uint skyBottom, uint hills, int variant, int width = 120, int height = 80) =>
        UiTexture.PaintedOnFirstUse(width, height, texture => PaintScene(texture, skyTop, skyBottom, hills, variant), "promo scene " + variant);

    /// <summary>A soft-edged backing panel for the banner backgrounds.</summary>
    public static UiTexture BannerBacking(int size = 64)
    {
        var texture = new UiTexture(size, size) { Name = "banner backing" };
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var edge = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
                var shade = UiColor.Lerp(UiColor.FromHex(0x1B2230), UiColor.FromHex(0x0D1118), (float)y / size);
                texture.SetPixel(x, y, edge < 2 ? UiColor.FromHex(0xF59A23) : shade.WithAlpha(0.92f));
            }
        }

        texture.Apply();
        return texture;
    }

    private static void PaintScene(UiTexture texture, uint skyTop, uint skyBottom, uint hills, int variant)
    {
        int width = texture.Width, height = texture.Height;
        Landscape(texture, skyTop, skyBottom, hills, variant);
        var roadY = height * 3 / 4;
        Fill(texture, 0, roadY, width, height / 8, UiColor.FromHex(0x3A3F47));
        var carX = (width / 5) + (variant * width / 5 % (width / 2));
        Fill(texture, carX, roadY - (height / 10), width / 6, height / 10, UiColor.FromHex(0xE63946));
        Fill(texture, carX + (width / 24), roadY - (height / 6), width / 12, height / 14, UiColor.FromHex(0xF1FAEE));
    }

    private static void Landscape(UiTexture texture, uint skyTop, uint skyBottom, uint hills, int seed)
    {
        int w = texture.Width, h = texture.Height;
        var top = UiColor.FromHex(skyTop);
        var bottom = UiColor.FromHex(skyBottom);
        var ground = UiColor.FromHex(hills);
        var sunX = w * (0.65f + (0.05f * (seed % 4)));
        var sunY = h * 0.3f;
        var sunR = h * 0.14f;
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var hill = h * (0.62f + (0.08f * MathF.Sin((x * 0.045f) + seed)) + (0.04f * MathF.Sin((x * 0.11f) + (seed * 2))));
                UiColor c;
                if (y >= hill)
                {
                    c = ground.Darken(Math.Clamp((y - hill) / h, 0, 0.4f));
                }
                else if (((x - sunX) * (x - sunX)) + ((y - sunY) * (y - sunY)) < sunR * sunR)
                {
                    c = UiColor.FromHex(0xFFE08A);
                }
                else
                {
                    c = UiColor.Lerp(top, bottom, (float)y / h);
                }

                texture.SetPixel(x, y, c);
            }
        }
    }

    private static void PaintTitle(UiTexture texture, string title, int scale)
    {
        var advance = (PixelFont.GlyphWidth + 1) * scale;
        var x0 = Math.Max(2, (texture.Width - (title.Length * advance)) / 2);
        var y0 = Math.Max(2, (texture.Height / 2) - (PixelFont.GlyphHeight * scale) - scale);
        for (var i = 0; i < title.Length; i++)
        {
            for (var gy = 0; gy < PixelFont.GlyphHeight; gy++)
            {
                for (var gx = 0; gx < PixelFont.GlyphWidth; gx++)
                {
                    if (PixelFont.IsSet(title[i], gx, gy))
                    {
                        var px = x0 + (i * advance) + (gx * scale);
                        var py = y0 + (gy * scale);
                        Fill(texture, px + 1, py + 1, scale, scale, UiColor.FromHex(0x000000, 0.5f));
                        Fill(texture, px, py, scale, scale, UiColor.White);
                    }
                }
            }
        }
    }

    private static void Fill(UiTexture texture, int x, int y, int w, int h, UiColor color)
    {
        for (var j = y; j < y + h; j++)
        {
            for (var i = x; i < x + w; i++)
            {
                texture.SetPixel(i, j, color);
            }
        }
    }
}
