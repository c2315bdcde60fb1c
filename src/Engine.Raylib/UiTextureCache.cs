using CheckpointDrive.Engine.UI;
using Raylib_cs;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>GPU copies of the UI's textures, uploaded on first use and again when a texture's pixels change.</summary>
internal sealed class UiTextureCache : IDisposable
{
    private readonly Dictionary<UiTexture, (Texture2D Gpu, int Version)> _textures = [];

    public Texture2D Get(UiTexture texture)
    {
        if (_textures.TryGetValue(texture, out var entry))
        {
            if (entry.Version != texture.Version)
            {
                TextureUpload.Refresh(entry.Gpu, texture.Pixels);
                _textures[texture] = (entry.Gpu, texture.Version);
            }

            return entry.Gpu;
        }

        var gpu = TextureUpload.Create(texture.Pixels, texture.Width, texture.Height);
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
