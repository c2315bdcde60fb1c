namespace CheckpointDrive.Engine.Rendering;

/// <summary>
/// An off-screen target a camera can draw into and a material can sample. The host creates the
/// GPU side on first use and again after a size change; <see cref="Release"/> frees it.
/// </summary>
public sealed class RenderTexture : Texture
{
    private int _width;
    private int _height;

    /// <summary>A render texture of a size, with a depth buffer of <paramref name="depthBits"/> bits (0 for none).</summary>
    public RenderTexture(int width, int height, int depthBits = 16)
    {
        _width = Math.Max(1, width);
        _height = Math.Max(1, height);
        DepthBits = depthBits;
    }

    /// <inheritdoc />
    public override int Width => _width;

    /// <inheritdoc />
    public override int Height => _height;

    /// <summary>Bits of the depth buffer.</summary>
    public int DepthBits { get; }

    /// <summary>Whether the size is a power of two, as mirrors ask for.</summary>
    public bool IsPowerOfTwo => (_width & (_width - 1)) == 0 && (_height & (_height - 1)) == 0;

    /// <summary>Whether the texture was released and must not be used again.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>Whether the GPU side exists (set by the host).</summary>
    public bool IsCreated { get; internal set; }

    /// <summary>Changes the size; the host re-creates the target before the next use.</summary>
    public void Resize(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == _width && height == _height)
        {
            return;
        }

        _width = width;
        _height = height;
        Touch();
    }

    /// <summary>Frees the GPU side; the texture is no longer drawn into or sampled.</summary>
    public void Release()
    {
        IsReleased = true;
        Touch();
    }
}
