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

        using (var chain = new MipChainBuffer(width, height, channels: 2))
        {
            var pixels = chain.FirstLevel;
            ClearToTransparentWhite(pixels);
            var painted = 0;
            for (var i = 0; i < fonts.Length; i++)
            {
                CopyGlyphs(fonts[i], pixels, width, painted);
                painted += fonts[i].Texture.Height;
            }

            shared = chain.Upload(PixelFormat.UncompressedGrayAlpha);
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

    /// <summary>Each glyph's image is its part of the font's own atlas: put it back where the rectangle says.</summary>
    private static void CopyGlyphs(Font font, Span<byte> pixels, int width, int top)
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
            var rowBytes = Math.Min(image.Width, width - x) * 2;
            for (var row = 0; row < rows && rowBytes > 0; row++)
            {
                source.Slice(row * image.Width * 2, rowBytes).CopyTo(pixels[((((y + row) * width) + x) * 2)..]);
            }
        }
    }

    /// <summary>Empty texels are white with no opacity, so that filtering at glyph edges blends towards white, not black.</summary>
    private static void ClearToTransparentWhite(Span<byte> pixels)
    {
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
