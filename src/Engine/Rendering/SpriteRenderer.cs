using System.Numerics;

namespace CheckpointDrive.Engine.Rendering;

/// <summary>A textured or plain coloured quad that faces the camera or lies flat.</summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>A sprite with an unlit, transparent white material.</summary>
    public SpriteRenderer()
    {
        SharedMaterial = new Material(Color.White, ShaderKind.Unlit) { Transparent = true, DoubleSided = true, Name = "Sprite" };
    }

    /// <summary>The picture, or null for a plain quad of <see cref="Tint"/>.</summary>
    public Texture? Sprite { get; set; }

    /// <summary>Multiplies the picture and the material colour.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Width and height in local units (times the object's scale).</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>How the quad is turned.</summary>
    public SpriteFacing Facing { get; set; } = SpriteFacing.Camera;

    /// <summary>
    /// The part of the quad the picture shows, as triangles in the quad's square from (-0.5, -0.5) to
    /// (0.5, 0.5) with the matching texture coordinates (position + 0.5); null draws the whole quad. A picture
    /// that is mostly clear (a star of rays) then costs only the pixels it covers.
    /// </summary>
    public Mesh? Shape { get; set; }

    /// <inheritdoc />
    public override Bounds WorldBounds
    {
        get
        {
            var scale = Transform.LossyScale;
            var radius = 0.5f * MathF.Max(Size.X * MathF.Abs(scale.X), Size.Y * MathF.Abs(scale.Y));
            var center = Transform.Position;
            return new Bounds(center - new Vector3(radius), center + new Vector3(radius));
        }
    }

    /// <inheritdoc />
    protected override bool HasSomethingToDraw => Size.X > 0 && Size.Y > 0;
}
