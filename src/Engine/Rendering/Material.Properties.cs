namespace CheckpointDrive.Engine.Rendering;

public sealed partial class Material
{
    private readonly Dictionary<string, float> _floats = [];
    private readonly Dictionary<string, Color> _colors = [];
    private readonly Dictionary<string, Texture?> _textures = [];

    /// <summary>
    /// Whether the material has a property: "_Color" and "_MainTex" always, others once set
    /// (setting a texture property to null declares it, as a shader's slot would).
    /// </summary>
    public bool HasProperty(string name) =>
        name is ColorProperty or MainTextureProperty
        || _floats.ContainsKey(name) || _colors.ContainsKey(name) || _textures.ContainsKey(name);

    /// <summary>Sets a named float.</summary>
    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>A named float, or <paramref name="fallback"/> when not set.</summary>
    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>Sets a named colour; "_Color" is the main colour.</summary>
    public void SetColor(string name, Color value)
    {
        if (name == ColorProperty)
        {
            Color = value;
            return;
        }

        _colors[name] = value;
    }

    /// <summary>A named colour, or <paramref name="fallback"/> when not set.</summary>
    public Color GetColor(string name, Color fallback = default) =>
        name == ColorProperty ? Color : _colors.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>Sets a named texture; "_MainTex" is the main texture.</summary>
    public void SetTexture(string name, Texture? texture)
    {
        if (name == MainTextureProperty)
        {
            MainTexture = texture;
            return;
        }

        _textures[name] = texture;
    }

    /// <summary>A named texture, or null.</summary>
    public Texture? GetTexture(string name) =>
        name == MainTextureProperty ? MainTexture : _textures.TryGetValue(name, out var t) ? t : null;

    private void CopyPropertiesFrom(Material source)
    {
        foreach (var (k, v) in source._floats)
        {
            _floats[k] = v;
        }

        foreach (var (k, v) in source._colors)
        {
            _colors[k] = v;
        }

        foreach (var (k, v) in source._textures)
        {
            _textures[k] = v;
        }
    }
}
