namespace CheckpointDrive.Engine.UI;

/// <summary>
/// An image the UI can draw: RGBA pixels made in code, row 0 at the top. The host uploads it when
/// first drawn and again whenever <see cref="Version"/> changes.
/// </summary>
public sealed class UiTexture
{
    private byte[]? _pixels;
    private Action<UiTexture>? _painter;

    /// <summary>A transparent texture of the given size (at least 1 x 1).</summary>
    public UiTexture(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _pixels = new byte[Width * Height * 4];
    }

    private UiTexture(int width, int height, Action<UiTexture> painter)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        _painter = painter;
        Version = 1;
    }

    /// <summary>A name for logs.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>Width in pixels.</summary>
    public int Width { get; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; }

    /// <summary>Width divided by height.</summary>
    public float Aspect => (float)Width / Height;

    /// <summary>The pixels, four bytes (r, g, b, a) each, row by row from the top; call <see cref="Apply"/> after writing.</summary>
    public byte[] Pixels => _pixels ?? Paint();

    /// <summary>Whether the pixels are there yet (a texture painted on first use has none until it is read).</summary>
    public bool IsPainted => _pixels is not null;

    /// <summary>Bumped by <see cref="Apply"/> so the host uploads the pixels again.</summary>
    public int Version { get; private set; }

    /// <summary>Whether the host samples it smoothly (true) or with hard pixel edges.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>
    /// A texture whose pixels <paramref name="painter"/> paints the first time anything reads them: a picture
    /// that may never be shown (one of many an ad picks from) then holds no memory of its own.
    /// </summary>
    public static UiTexture PaintedOnFirstUse(int width, int height, Action<UiTexture> painter, string name = "") =>
        new(width, height, painter) { Name = name };

    /// <summary>A texture of one colour.</summary>
    public static UiTexture Solid(UiColor color, int size = 4)
    {
        var texture = new UiTexture(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                texture.SetPixel(x, y, color);
            }
        }

        texture.Apply();
        return texture;
    }

    /// <summary>Sets one pixel; coordinates outside the texture are ignored.</summary>
    public void SetPixel(int x, int y, UiColor color)
    {
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }

        var i = ((y * Width) + x) * 4;
        Pixels[i] = color.R;
        Pixels[i + 1] = color.G;
        Pixels[i + 2] = color.B;
        Pixels[i + 3] = color.A;
    }

    /// <summary>Reads one pixel, clamped to the edges.</summary>
    public UiColor GetPixel(int x, int y)
    {
        var i = ((Math.Clamp(y, 0, Height - 1) * Width) + Math.Clamp(x, 0, Width - 1)) * 4;
        return new(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    /// <summary>Tells the host the pixels changed.</summary>
    public void Apply() => Version++;

    /// <summary>
    /// Paints a texture painted on first use into <paramref name="buffer"/> (cleared first; it may be larger
    /// than the picture) and keeps nothing of it, for a host that uploads the picture once and needs no copy of
    /// its own; false, with the buffer untouched, for a texture that holds its pixels.
    /// </summary>
    public bool TryPaintInto(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        var length = Width * Height * 4;
        if (_pixels is not null || _painter is not { } painter)
        {
            return false;
        }

        if (buffer.Length < length)
        {
            throw new ArgumentException($"a {Width}x{Height} picture needs {length} bytes, the buffer has {buffer.Length}", nameof(buffer));
        }

        Array.Clear(buffer, 0, length);
        _pixels = buffer;
        try
        {
            painter(this);
        }
        finally
        {
            _pixels = null;
        }

        return true;
    }

    private byte[] Paint()
    {
        var pixels = new byte[Width * Height * 4];
        _pixels = pixels;
        var painter = _painter;
        _painter = null;
        painter?.Invoke(this);
        return pixels;
    }

    /// <inheritdoc />
    public override string ToString() => $"UiTexture {Name} {Width}x{Height}";
}
