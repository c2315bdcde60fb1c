using Raylib_cs;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// One texture holding the glyphs of every UI font, so that regular and bold text batch into one draw.
/// </summary>
internal static unsafe class UiFontAtlas
{
    /// <summary>
    /// Moves the fonts' glyphs into one shared texture, stacked top to bottom (their own textures are
    /// released); false, changing nothing, when a font's glyph images are not in the expected format.
    /// </summary>
    public static bool TryMerge(Span<Font> fonts, out Texture2D shared)
    {
        shared = default;
        var width = 1;
        var height = 0;
        foreach (var font in fonts)
        {
            if (!HasGrayAlphaGlyphs(font))
            {
                return false;
            }

            width = Math.Max(width, font.Texture.Width);
            height += font.Texture.Height;
        }

        shared = Paint(fonts, width, height, channels: 1);
        if (!AlphaTexture.ShowAsWhite(shared))
        {
            // Without the GL library's own entry point the texture cannot be told to read its one channel
            // as opacity: the glyphs go in as white with their opacity, twice the bytes.
            Raylib_cs.Raylib.UnloadTexture(shared);
            shared = Paint(fonts, width, height, channels: 2);
        }

        var top = 0;
        for (var i = 0; i < fonts.Length; i++)
        {
            var offset = top;
            top += fonts[i].Texture.Height;
            Raylib_cs.Raylib.UnloadTexture(fonts[i].Texture);
            MoveRecs(fonts[i], offset);
            ReleaseGlyphImages(fonts[i]);
            fonts[i].Texture = shared;
        }

        return true;
    }

    /// <summary>
    /// The glyphs of every font stacked in one texture with its mipmaps: their opacity alone (one byte a texel)
    /// or, with <paramref name="channels"/> 2, white and their opacity as the fonts hold them.
    /// </summary>
    private static Texture2D Paint(Span<Font> fonts, int width, int height, int channels)
    {
        using var chain = new MipChainBuffer(width, height, channels);
        var pixels = chain.FirstLevel;
        ClearToTransparentWhite(pixels, channels);
        var painted = 0;
        foreach (var font in fonts)
        {
            CopyGlyphs(font, pixels, width, painted, channels);
            painted += font.Texture.Height;
        }

        return chain.Upload(channels == 1 ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedGrayAlpha);
    }

    /// <summary>Frees a merged font's glyph data; its texture is the shared one, released by the owner once.</summary>
    public static void UnloadGlyphs(Font font)
    {
        Raylib_cs.Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
        Raylib_cs.Raylib.MemFree(font.Recs);
    }

    private static bool HasGrayAlphaGlyphs(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var image = font.Glyphs[i].Image;
            if (image.Data != null && image.Format != PixelFormat.UncompressedGrayAlpha)
            {
                return false;
            }
        }

        return font.GlyphCount > 0 && font.Recs != null;
    }

    /// <summary>
    /// Each glyph's image is its part of the font's own atlas: put it back where the rectangle says, its white
    /// and opacity (<paramref name="channels"/> 2) or its opacity alone (1).
    /// </summary>
    internal static void CopyGlyphs(Font font, Span<byte> pixels, int width, int top, int channels)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var image = font.Glyphs[i].Image;
            var rec = font.Recs[i];
            if (image.Data == null)
            {
                continue;
            }

            var source = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 2);
            var x = (int)rec.X;
            var y = (int)rec.Y + top;
            var rows = Math.Min(image.Height, (int)rec.Height);
            var columns = Math.Min(image.Width, width - x);
            for (var row = 0; row < rows; row++)
            {
                for (var column = 0; column < columns; column++)
                {
                    var from = ((row * image.Width) + column) * 2;
                    var to = (((y + row) * width) + x + column) * channels;
                    for (var c = 0; c < channels; c++)
                    {
                        pixels[to + c] = source[from + 2 - channels + c];
                    }
                }
            }
        }
    }

    /// <summary>Empty texels are white with no opacity, so that filtering at glyph edges blends towards white, not black.</summary>
    internal static void ClearToTransparentWhite(Span<byte> pixels, int channels)
    {
        if (channels == 1)
        {
            pixels.Clear();
            return;
        }

        for (var i = 0; i + 1 < pixels.Length; i += 2)
        {
            pixels[i] = 255;
            pixels[i + 1] = 0;
        }
    }

    /// <summary>
    /// Frees each glyph's own copy of its pixels, now in the shared atlas: drawing and measuring read only the
    /// rectangles and advances, and the copies were a megabyte held for the whole run.
    /// </summary>
    private static void ReleaseGlyphImages(Font font)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            Raylib_cs.Raylib.UnloadImage(font.Glyphs[i].Image);
            font.Glyphs[i].Image.Data = null;
        }
    }

    private static void MoveRecs(Font font, int offset)
    {
        for (var i = 0; i < font.GlyphCount; i++)
        {
            font.Recs[i].Y += offset;
        }
    }
}
