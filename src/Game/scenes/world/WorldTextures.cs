using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>Pictures drawn in code for the world's sprites: the checkpoint ring and the firework burst.</summary>
public sealed class WorldTextures
{
    private const int Size = 64;

    // The star's rays and the radius of its core glow (1 at the picture's edge); the rays' angular half
    // width is where they have faded to nothing, so the shape's edges cannot be seen.
    private const int Rays = 12;
    private const float RayHalfWidth = 0.14f;
    private const float CoreRadius = 0.45f;

    /// <summary>A bright ring with chevrons, so that its spin shows.</summary>
    public Texture2D CheckpointRing { get; } = Ring();

    /// <summary>A soft star of sparks.</summary>
    public Texture2D Burst { get; } = Star();

    /// <summary>The part of <see cref="Burst"/> that is not clear: its core and its rays, half the quad.</summary>
    public Mesh BurstShape { get; } = StarShape();

    private static Texture2D Ring() => Paint("CheckpointRing", static (r, angle) =>
    {
        var band = r is > 0.72f and < 0.95f;
        var tick = r is > 0.5f and < 0.72f && MathF.Abs(MathF.Sin(angle * 4f)) > 0.92f;
        var rim = r is > 0.95f and < 1f;
        if (band && MathF.Sin(angle * 8f) > 0.6f)
        {
            return Color.Lerp(WorldPalette.GateGreen, Color.White, 0.55f);
        }

        return band ? WorldPalette.GateGreen : tick ? Color.White : rim ? Color.White.WithAlpha(0.8f) : Color.Clear;
    });

    private static Texture2D Star() => Paint("Burst", static (r, angle) =>
    {
        var ray = MathF.Pow(MathF.Abs(MathF.Cos(angle * (Rays / 2f))), 12f);
        var glow = 0.25f * Math.Clamp((CoreRadius - r) / CoreRadius, 0f, 1f);
        var alpha = Math.Clamp(((1f - r) * 1.6f * (glow + ray)) + (r < 0.18f ? 0.9f : 0f), 0f, 1f);
        return Color.White.WithAlpha(alpha);
    });

    // The core as a disc, each ray as a wedge out to the edge, in the sprite's square of side 1. The disc's
    // rim runs through the wedges' inner corners, so the two meet edge to edge: an overlap would be blended
    // twice and show as a brighter dash on every ray.
    private static Mesh StarShape()
    {
        const float Edge = 0.5f;
        var core = CoreRadius * Edge;
        var rim = new Vector2[Rays * 3];
        for (var i = 0; i < Rays; i++)
        {
            var angle = i * MathF.Tau / Rays;
            rim[i * 3] = At(angle - RayHalfWidth, core);
            rim[(i * 3) + 1] = At(angle + RayHalfWidth, core);
            rim[(i * 3) + 2] = At(angle + (MathF.PI / Rays), core);
        }

        var builder = new MeshBuilder();
        for (var i = 0; i < rim.Length; i++)
        {
            ShapeTriangle(builder, Vector2.Zero, rim[i], rim[(i + 1) % rim.Length]);
        }

        for (var i = 0; i < Rays; i++)
        {
            var angle = i * MathF.Tau / Rays;
            var outerLeft = At(angle - RayHalfWidth, Edge);
            var outerRight = At(angle + RayHalfWidth, Edge);
            ShapeTriangle(builder, rim[i * 3], outerLeft, outerRight);
            ShapeTriangle(builder, rim[i * 3], outerRight, rim[(i * 3) + 1]);
        }

        return builder.Build("BurstShape");
    }

    private static Vector2 At(float angle, float radius) => new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);

    private static void ShapeTriangle(MeshBuilder builder, Vector2 a, Vector2 b, Vector2 c)
    {
        var normal = -Vector3.UnitZ;
        var first = builder.AddVertex(new Vector3(a, 0f), normal, Color.White, a + new Vector2(0.5f));
        builder.AddVertex(new Vector3(b, 0f), normal, Color.White, b + new Vector2(0.5f));
        builder.AddVertex(new Vector3(c, 0f), normal, Color.White, c + new Vector2(0.5f));
        builder.AddTriangle(first, first + 1, first + 2);
    }

    // Paints a round texture pixel by pixel from each pixel's distance to the centre (1 at the edge) and angle.
    private static Texture2D Paint(string name, Func<float, float, Color> colorAt)
    {
        var texture = new Texture2D(Size, Size) { Name = name };
        var center = new Vector2((Size - 1) * 0.5f);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var offset = new Vector2(x, y) - center;
                texture.SetPixel(x, y, colorAt(offset.Length() / (Size * 0.5f), MathF.Atan2(offset.Y, offset.X)));
            }
        }

        texture.Apply();
        return texture;
    }
}
