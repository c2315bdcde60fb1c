/*
 * Covers the two ways in which the paint callback of UiTexture.PaintedOnFirstUse runs. Reading
 * through GetPixel or Pixels paints once and keeps the result, while TryPaintInto writes into the
 * caller's buffer and leaves the texture unpainted. The tests count callback runs in a captured
 * variable, compare Version before and after, and use PixelOf to read raw bytes.
 */
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Tests.UI;

/// <summary>A texture painted the first time its pixels are read: no memory before, the same pixels after, one upload.</summary>
public sealed class PaintedTextureTests
{
    private static readonly UiColor Red = new(255, 0, 0, 255);

    [Fact]
    public void Nothing_is_painted_until_the_pixels_are_read()
    {
        var painted = 0;
        var texture = UiTexture.PaintedOnFirstUse(8, 4, t => painted++, "lazy");

        Assert.False(texture.IsPainted);
        // Size and aspect (8 / 4 = 2) come from the arguments and must not set off the painting.
        Assert.Equal((8, 4, 2f), (texture.Width, texture.Height, texture.Aspect));
        Assert.Equal(0, painted);
    }

    // The host reads the version and then the pixels, in either order: painting must not move the version,
    // or the picture would go over to the GPU twice.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_read_paints_once_and_keeps_the_version(bool byPixel)
    {
        var painted = 0;
        var texture = UiTexture.PaintedOnFirstUse(2, 2, t =>
        {
            painted++;
            t.SetPixel(1, 0, Red);
        });
        // Taken before the first read, so the last two checks also show that an unpainted texture
        // already has a version other than 0.
        var version = texture.Version;

        var first = byPixel ? texture.GetPixel(1, 0) : PixelOf(texture.Pixels, 1, 0, 2);
        var again = texture.GetPixel(1, 0);

        Assert.True(texture.IsPainted);
        Assert.Equal(1, painted);
        Assert.Equal(Red, first);
        Assert.Equal(Red, again);
        Assert.Equal(version, texture.Version);
        Assert.NotEqual(0, version);
    }

    [Fact]
    public void A_painted_texture_changes_like_any_other()
    {
        var texture = UiTexture.PaintedOnFirstUse(2, 2, t => t.SetPixel(0, 0, Red));
        var version = texture.Version;

        // Nothing has been read yet, so this write meets an unpainted texture. The callback's red
        // at (0, 0) and this pixel must both survive, and Apply adds exactly one to the version.
        texture.SetPixel(1, 1, Red);
        texture.Apply();

        Assert.Equal(Red, texture.GetPixel(0, 0));
        Assert.Equal(Red, texture.GetPixel(1, 1));
        Assert.Equal(version + 1, texture.Version);
    }

    [Fact]
    public void A_host_can_have_it_painted_into_its_own_buffer_and_nothing_is_kept()
    {
        var painted = 0;
        var texture = UiTexture.PaintedOnFirstUse(2, 2, t =>
        {
            painted++;
            t.SetPixel(1, 0, Red);
        });
        // A 2 x 2 texture needs 16 bytes. The filler 7 shows that pixels the callback skips are
        // cleared to 0, and that byte 16, just past the picture, is left alone.
        var buffer = Enumerable.Repeat((byte)7, 24).ToArray();

        Assert.True(texture.TryPaintInto(buffer));

        Assert.Equal(Red, PixelOf(buffer, 1, 0, 2));
        Assert.Equal(new UiColor(0, 0, 0, 0), PixelOf(buffer, 0, 1, 2));
        Assert.Equal(7, buffer[16]);
        Assert.False(texture.IsPainted);
        Assert.Equal(Red, texture.GetPixel(1, 0));
        // One run filled the buffer and a second served GetPixel, as nothing was kept from the
        // first.
        Assert.Equal(2, painted);
    }

    [Fact]
    public void A_texture_with_pixels_of_its_own_is_not_painted_into_a_buffer()
    {
        var texture = new UiTexture(2, 2);
        var lazy = UiTexture.PaintedOnFirstUse(4, 4, t => t.SetPixel(0, 0, Red));
        // Sixteen bytes would fit the 2 x 2 texture, so its false comes from having its own
        // pixels. The 4 x 4 one needs 64, so it throws and must write nothing first.
        var buffer = new byte[16];

        Assert.False(texture.TryPaintInto(buffer));
        Assert.Throws<ArgumentException>(() => lazy.TryPaintInto(buffer));
        Assert.All(buffer, b => Assert.Equal(0, b));
    }

    private static UiColor PixelOf(byte[] pixels, int x, int y, int width)
    {
        // Four bytes a pixel, row after row: (1, 0) at width 2 starts at byte 4, and (0, 1) at
        // byte 8.
        var i = ((y * width) + x) * 4;
        return new(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }
}
