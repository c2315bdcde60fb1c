using System.Numerics;

namespace CheckpointDrive.Engine.Rendering;

/// <summary>
/// How a surface looks: colour, main texture with offset and scale, named float, colour and texture
/// properties, the shader and whether it is transparent. A renderer shares one material with others
/// until its own copy is asked for.
/// </summary>
public sealed partial class Material
{
    /// <summary>The name of the main texture property.</summary>
    public const string MainTextureProperty = "_MainTex";

    /// <summary>The name of the main colour property.</summary>
    public const string ColorProperty = "_Color";

    /// <summary>A lit material of a colour.</summary>
    public Material(Color color, ShaderKind shader = ShaderKind.Lit)
    {
        Color = color;
        Shader = shader;
    }

    /// <summary>A lit white material.</summary>
    public Material()
        : this(Color.White)
    {
    }

    /// <summary>A copy with its own property values (the textures themselves are shared).</summary>
    public Material(Material source)
    {
        Name = source.Name;
        Color = source.Color;
        MainTexture = source.MainTexture;
        MainTextureOffset = source.MainTextureOffset;
        MainTextureScale = source.MainTextureScale;
        Shader = source.Shader;
        ShaderName = source.ShaderName;
        Transparent = source.Transparent;
        DoubleSided = source.DoubleSided;
        CopyPropertiesFrom(source);
    }

    /// <summary>A name for logs and batching.</summary>
    public string Name { get; set; } = string.Empty;

    /// <summary>The main colour, multiplied with vertex colours and the texture.</summary>
    public Color Color { get; set; }

    /// <summary>The main texture, or null for plain colour.</summary>
    public Texture? MainTexture { get; set; }

    /// <summary>Offset added to texture coordinates (scrolling).</summary>
    public Vector2 MainTextureOffset { get; set; }

    /// <summary>Scale applied to texture coordinates (tiling).</summary>
    public Vector2 MainTextureScale { get; set; } = Vector2.One;

    /// <summary>The kind of shader.</summary>
    public ShaderKind Shader { get; set; }

    /// <summary>The name of the custom fragment shader when <see cref="Shader"/> is <see cref="ShaderKind.Custom"/>.</summary>
    public string? ShaderName { get; set; }

    /// <summary>Whether the surface is blended over what is behind it (drawn after opaque ones).</summary>
    public bool Transparent { get; set; }

    /// <summary>Whether both faces are drawn (no culling).</summary>
    public bool DoubleSided { get; set; }

    /// <summary>
    /// The white lit material a mesh renderer starts with, so a mesh with vertex colours draws as it is.
    /// Shared by every such renderer (which keeps them batchable); change a renderer's own
    /// <see cref="Renderer.Material"/> copy rather than this one.
    /// </summary>
    public static Material DefaultLit { get; } = new(Color.White) { Name = "Default lit" };

    /// <summary>A material that draws with a named custom fragment shader.</summary>
    public static Material Custom(string shaderName, Color color) =>
        new(color, ShaderKind.Custom) { ShaderName = shaderName, Name = shaderName };

    /// <summary>Sets the offset of a texture property; only the main texture has one.</summary>
    public void SetTextureOffset(string name, Vector2 offset)
    {
        if (name == MainTextureProperty)
        {
            MainTextureOffset = offset;
        }
    }

    /// <summary>The offset of a texture property (zero for any but the main texture).</summary>
    public Vector2 GetTextureOffset(string name) => name == MainTextureProperty ? MainTextureOffset : Vector2.Zero;

    /// <summary>Sets the scale of a texture property; only the main texture has one.</summary>
    public void SetTextureScale(string name, Vector2 scale)
    {
        if (name == MainTextureProperty)
        {
            MainTextureScale = scale;
        }
    }

    /// <inheritdoc />
    public override string ToString() => $"Material {Name} ({Shader})";
}
