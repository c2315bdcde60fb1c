using System.Runtime.InteropServices;
using CheckpointDrive.Engine.Raylib;
using Raylib_cs;

namespace CheckpointDrive.Game.Tests.Window;

/// <summary>The glyphs put into the shared atlas: the opacity alone, or white and opacity as the fonts hold them.</summary>
public sealed unsafe class UiFontAtlasTests
{
    // One glyph two texels wide, white with opacities 10 and 200, placed one column in and one row down
    // (the row above is the font stacked before it) in an atlas four texels wide and two high.
    [Theory]
    [InlineData(1, new byte[] { 0, 0, 0, 0, 0, 10, 200, 0 })]
    [InlineData(2, new byte[] { 255, 0, 255, 0, 255, 0, 255, 0, 255, 0, 255, 10, 255, 200, 255, 0 })]
    public void A_glyph_lands_where_its_rectangle_says_with_its_opacity(int channels, byte[] atlas)
    {
        var pixels = new byte[4 * 2 * channels];
        var image = (byte*)NativeMemory.Alloc(4);
        var glyph = (GlyphInfo*)NativeMemory.AllocZeroed((nuint)sizeof(GlyphInfo));
        var rec = (Rectangle*)NativeMemory.Alloc((nuint)sizeof(Rectangle));
        try
        {
            new byte[] { 255, 10, 255, 200 }.CopyTo(new Span<byte>(image, 4));
            glyph->Image = new Image { Data = image, Width = 2, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            *rec = new Rectangle(1, 0, 2, 1);
            var font = new Font { GlyphCount = 1, Glyphs = glyph, Recs = rec };

            UiFontAtlas.ClearToTransparentWhite(pixels, channels);
            UiFontAtlas.CopyGlyphs(font, pixels, width: 4, top: 1, channels);

            Assert.Equal(atlas, pixels);
        }
        finally
        {
            NativeMemory.Free(image);
            NativeMemory.Free(glyph);
            NativeMemory.Free(rec);
        }
    }
}
