using CheckpointDrive.Engine.UI;
using Raylib_cs;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>GPU copies of the UI's textures, uploaded on first use and again when a texture's pixels change.</summary>
internal sealed unsafe class UiTextureCache : IDisposable
{
    private readonly Dictionary<UiTexture, (Texture2D Gpu, int Version)> _textures = [];

    public Texture2D Get(UiTexture texture)
    {
        if (_textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version)
            {
                return entry.Gpu;
            }

            fixed (byte* pixels = texture.Pixels)
            {
                Raylib_cs.Raylib.UpdateTexture(entry.Gpu, pixels);
            }

            _textures[texture] = (entry.Gpu, texture.Version);
            return entry.Gpu;
        }

        Texture2D gpu;
        fixed (byte* pixels = texture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            gpu = Raylib_cs.Raylib.LoadTextureFromImage(image);
        }

        Raylib_cs.Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        _textures[texture] = (gpu, texture.Version);
        return gpu;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in _textures.Values)
        {
            Raylib_cs.Raylib.UnloadTexture(gpu);
        }

        _textures.Clear();
    }
}
