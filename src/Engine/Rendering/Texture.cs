namespace CheckpointDrive.Engine.Rendering;

/// <summary>An image the renderer can sample: generated pixels or a render target.</summary>
public abstract class Texture
{
    private TextureFilter _filter = TextureFilter.Bilinear;
    private TextureWrap _wrap = TextureWrap.Repeat;

    /// <summary>A name for logs.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>Width in texels.</summary>
    public abstract int Width { get; }

    /// <summary>Height in texels.</summary>
    public abstract int Height { get; }

    /// <summary>Bumped whenever the host must upload or re-create the texture.</summary>
    public int Version { get; private set; }

    /// <summary>How the texture is sampled.</summary>
    public TextureFilter Filter
    {
        get => _filter;
        set
        {
            _filter = value;
            Touch();
        }
    }

    /// <summary>What the texture shows outside 0..1.</summary>
    public TextureWrap Wrap
    {
        get => _wrap;
        set
        {
            _wrap = value;
            Touch();
        }
    }

    /// <inheritdoc />
    public override string ToString() => $"{GetType().Name} {Name} {Width}x{Height}";

    /// <summary>Marks the texture changed.</summary>
    protected void Touch() => Version++;
}
