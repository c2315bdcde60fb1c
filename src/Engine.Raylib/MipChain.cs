namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// A texture's whole chain of mipmap levels, each the average of 2×2 texels of the one above, made on the
/// processor so the texture is uploaded complete. Asking the driver for them makes the software rasteriser
/// build a blit shader for each texture format the first time, which cost the start-up a tenth of a second.
/// </summary>
internal static class MipChain
{
    /// <summary>Levels from <paramref name="width"/> × <paramref name="height"/> down to 1 × 1.</summary>
    public static int LevelCount(int width, int height) => 1 + (int)Math.Log2(Math.Max(1, Math.Max(width, height)));

    /// <summary>
    /// The first level followed by every smaller one, tightly packed (the layout an image with mipmaps has);
    /// each level halves the one above, rounding down, and is at least one texel on each side.
    /// </summary>
    public static byte[] Build(ReadOnlySpan<byte> first, int width, int height, int channels)
    {
        var chain = new byte[TotalBytes(width, height, channels)];
        first[..(width * height * channels)].CopyTo(chain);
        FillBelowFirst(chain, width, height, channels);
        return chain;
    }

    /// <summary>The bytes of the whole chain: the first level and every smaller one.</summary>
    public static int TotalBytes(int width, int height, int channels)
    {
        var total = 0;
        for (int w = width, h = height, level = 0; level < LevelCount(width, height); level++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += w * h * channels;
        }

        return total;
    }

    /// <summary>Makes every level below the first, which <paramref name="chain"/> starts with, from the one above.</summary>
    public static void FillBelowFirst(Span<byte> chain, int width, int height, int channels)
    {
        var above = 0;
        var at = width * height * channels;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            var (nextWidth, nextHeight) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            Halve(chain.Slice(above, w * h * channels), w, h, chain.Slice(at, nextWidth * nextHeight * channels), nextWidth, nextHeight, channels);
            above = at;
            at += nextWidth * nextHeight * channels;
            (w, h) = (nextWidth, nextHeight);
        }
    }

    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int targetWidth, int targetHeight, int channels)
    {
        for (var y = 0; y < targetHeight; y++)
        {
            var top = Math.Min(2 * y, height - 1) * width;
            var bottom = Math.Min((2 * y) + 1, height - 1) * width;
            for (var x = 0; x < targetWidth; x++)
            {
                var left = Math.Min(2 * x, width - 1);
                var right = Math.Min((2 * x) + 1, width - 1);
                for (var c = 0; c < channels; c++)
                {
                    var sum = source[((top + left) * channels) + c] + source[((top + right) * channels) + c]
                        + source[((bottom + left) * channels) + c] + source[((bottom + right) * channels) + c];
                    target[(((y * targetWidth) + x) * channels) + c] = (byte)((sum + 2) / 4);
                }
            }
        }
    }
}
