namespace CheckpointDrive.Engine.Rendering;

/// <summary>A texture whose RGBA pixels are made in code (row 0 is the bottom row).</summary>
public sealed class Texture2D : Texture
{
    private readonly byte[] _pixels;

    /// <summary>A texture of the given size, transparent black.</summary>
    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width}x{height} must be positive");
        }

        TextureWidth = width;
        TextureHeight = height;
        _pixels = new byte[width * height * 4];
    }

    /// <inheritdoc />
    public override int Width => TextureWidth;

    /// <inheritdoc />
    public override int Height => TextureHeight;

    /// <summary>The pixels, 4 bytes (r, g, b, a) each, row by row from the bottom; call <see cref="Apply"/> after writing.</summary>
    public byte[] Pixels => _pixels;

    private int TextureWidth { get; }

    private int TextureHeight { get; }

    /// <summary>A texture of one colour.</summary>
    public static Texture2D Solid(Color color, int size = 4)
    {
        var texture = new Texture2D(size, size);
        texture.Fill(color);
        texture.Apply();
        return texture;
    }

    /// <summary>Sets one pixel (ignored outside the texture).</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }

        var i = ((y * Width) + x) * 4;
        _pixels[i] = color.ByteAt(0);
        _pixels[i + 1] = color.ByteAt(1);
        _pixels[i + 2] = color.ByteAt(2);
        _pixels[i + 3] = color.ByteAt(3);
    }

    /// <summary>Reads one pixel (clamped to the edges).</summary>
    public Color GetPixel(int x, int y)
    {
        var i = ((Math.Clamp(y, 0, Height - 1) * Width) + Math.Clamp(x, 0, Width - 1)) * 4;
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    /// <summary>Sets every pixel.</summary>
    public void Fill(Color color)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                SetPixel(x, y, color);
            }
        }
    }

    /// <summary>Tells the host the pixels changed, so it uploads them again.</summary>
    public void Apply() => Touch();
}
