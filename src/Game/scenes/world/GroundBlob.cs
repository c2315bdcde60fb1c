using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>
/// Soft blobs on the ground: flat ellipses, strongest in the middle and fading to nothing at the rim through
/// their vertex colours, drawn with a see-through unlit material. Dark ones are the shadows that set a tree or
/// a vehicle on the ground instead of pasting it over it; warm ones the pool of a vehicle's headlights.
/// </summary>
public static class GroundBlob
{
    /// <summary>Points around the rim of a fine blob (a vehicle's); a plain one (a prop's) has <see cref="PlainSegments"/>.</summary>
    public const int Segments = 14;

    /// <summary>Points around the rim of a plain blob: a stage holds hundreds, and each costs its triangles.</summary>
    public const int PlainSegments = 8;

    private static readonly Color Shade = new(0.02f, 0.03f, 0.05f, 1f);

    /// <summary>The colour of a shadow whose middle is this opaque (0..1).</summary>
    public static Color Shadow(float strength) => Shade with { A = Math.Clamp(strength, 0f, 1f) };

    /// <summary>The material that draws blobs: unlit, see-through, white so that the vertex colours show.</summary>
    public static Material CreateMaterial(string name) => new(Color.White, ShaderKind.Unlit) { Name = name, Transparent = true };

    /// <summary>
    /// Adds a fine blob centred at <paramref name="center"/> (on the ground), with half-sizes across and along,
    /// turned by <paramref name="yawDegrees"/>, of colour <paramref name="middle"/> in its middle: it holds most
    /// of its colour out to half its size, then fades. <paramref name="segments"/> points go round its rim; a lit
    /// material shades it as facing <paramref name="normal"/> (up when none is given).
    /// </summary>
    public static MeshBuilder Ellipse(MeshBuilder builder, Vector3 center, Vector2 radii, float yawDegrees, Color middle, int segments = Segments, Vector3? normal = null)
    {
        ArgumentNullException.ThrowIfNull(builder);
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var turn = Quaternion.CreateFromAxisAngle(WorldAxes.Up, yawDegrees * (MathF.PI / 180f));
        var inner = middle with { A = middle.A * 0.8f };
        var rim = middle with { A = 0f };
        var facing = normal ?? WorldAxes.Up;
        var hub = builder.AddVertex(center, facing, middle, Vector2.Zero);
        var first = builder.VertexCount;
        for (var i = 0; i < segments; i++)
        {
            var angle = i * MathF.Tau / segments;
            var offset = new Vector3(MathF.Sin(angle) * radii.X, 0f, MathF.Cos(angle) * radii.Y);
            builder.AddVertex(center + Vector3.Transform(offset * 0.55f, turn), facing, inner, Vector2.Zero);
            builder.AddVertex(center + Vector3.Transform(offset, turn), facing, rim, Vector2.Zero);
        }

        for (var i = 0; i < segments; i++)
        {
            var a = first + (i * 2);
            var b = first + (((i + 1) % segments) * 2);
            builder.AddTriangle(hub, a, b);
            builder.AddTriangle(a, b + 1, b);
            builder.AddTriangle(a, a + 1, b + 1);
        }

        return builder;
    }

    /// <summary>
    /// Adds a plain blob: a fan of <see cref="PlainSegments"/> triangles fading straight from its middle to its
    /// rim, shaded by a lit material as facing <paramref name="normal"/> (up when none is given).
    /// </summary>
    public static MeshBuilder PlainEllipse(MeshBuilder builder, Vector3 center, Vector2 radii, float yawDegrees, Color middle, Vector3? normal = null)
    {
        ArgumentNullException.ThrowIfNull(builder);
        var turn = Quaternion.CreateFromAxisAngle(WorldAxes.Up, yawDegrees * (MathF.PI / 180f));
        var facing = normal ?? WorldAxes.Up;
        var hub = builder.AddVertex(center, facing, middle, Vector2.Zero);
        var first = builder.VertexCount;
        for (var i = 0; i < PlainSegments; i++)
        {
            var angle = i * MathF.Tau / PlainSegments;
            var offset = new Vector3(MathF.Sin(angle) * radii.X, 0f, MathF.Cos(angle) * radii.Y);
            builder.AddVertex(center + Vector3.Transform(offset, turn), facing, middle with { A = 0f }, Vector2.Zero);
        }

        for (var i = 0; i < PlainSegments; i++)
        {
            builder.AddTriangle(hub, first + i, first + ((i + 1) % PlainSegments));
        }

        return builder;
    }
}
