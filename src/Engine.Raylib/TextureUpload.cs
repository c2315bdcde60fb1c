using Raylib_cs;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>The one way RGBA pixels become a GPU texture, or refresh one of the same size, for every texture cache.</summary>
internal static class TextureUpload
{
    public static unsafe Texture2D Create(byte[] rgba, int width, int height)
    {
        fixed (byte* data = rgba)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
    }

    /// <summary>A texture with its whole mipmap chain, made on the processor, filtered trilinearly.</summary>
    public static Texture2D CreateMipmapped(ReadOnlySpan<byte> pixels, int width, int height, PixelFormat format, int channels)
    {
        using var chain = new MipChainBuffer(width, height, channels);
        pixels[..chain.FirstLevel.Length].CopyTo(chain.FirstLevel);
        return chain.Upload(format);
    }

    public static void Refresh(Texture2D gpu, byte[] rgba) => Raylib_cs.Raylib.UpdateTexture(gpu, rgba);
}
