using CheckpointDrive.Engine.UI;
using Raylib_cs;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>GPU copies of the UI's textures, uploaded on first use and again when a texture's pixels change.</summary>
internal sealed class UiTextureCache : IDisposable
{
    // Room for every texture the game's screens and ads make, so that a picture's first showing does not grow
    // the table in the middle of play.
    private readonly Dictionary<UiTexture, (Texture2D Gpu, int Version)> _textures = new(capacity: 128);

    // Pictures painted on first use are painted here and kept only on the GPU; the largest the game makes (a
    // 320 x 250 poster) fits, so their first showing allocates nothing and holds no copy on the processor.
    private byte[] _painting = new byte[320 * 250 * 4];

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

        var gpu = TextureUpload.Create(PaintedOnce(texture) ?? texture.Pixels, texture.Width, texture.Height);
        Raylib_cs.Raylib.SetTextureFilter(gpu, texture.Smooth ? TextureFilter.Bilinear : TextureFilter.Point);
        _textures[texture] = (gpu, texture.Version);
        return gpu;
    }

    private byte[]? PaintedOnce(UiTexture texture)
    {
        if (!texture.IsPainted && _painting.Length < texture.Width * texture.Height * 4)
        {
            _painting = new byte[texture.Width * texture.Height * 4];
        }

        return texture.TryPaintInto(_painting) ? _painting : null;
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
