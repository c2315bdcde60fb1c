using System.Numerics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Raylib;

internal sealed partial class UiPainter
{
    private static int Segments(float radius) => Math.Clamp((int)(radius / 2), 3, 12);

    /// <summary>Corner steps of a shape: none for square corners.</summary>
    private static int ShapeSegments(float radius) => radius < 0.5f ? 0 : Segments(radius);

    private static UiColor At(UiColor top, UiColor bottom, PixelRect r, float y) =>
        r.Height <= 0 ? top : UiColor.Lerp(top, bottom, (y - r.Y) / r.Height);

    private static void Vertex(float x, float y, UiColor color)
    {
        Raylib_cs.Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Raylib_cs.Rlgl.Vertex2f(x, y);
    }

    private static void Vertex(Vector2 p, UiColor color) => Vertex(p.X, p.Y, color);

    /// <summary>Starts quads on a texture, flushing first when the batch has no room for the vertices.</summary>
    private static void BeginQuads(uint texture, int vertices)
    {
        Raylib_cs.Rlgl.CheckRenderBatchLimit(vertices);
        Raylib_cs.Rlgl.SetTexture(texture);
        Raylib_cs.Rlgl.Begin(Quads);
    }

    /// <summary>
    /// Starts untextured quads on the plain white texture: its single texel is far cheaper to sample for every
    /// pixel on a software rasteriser than the mipmapped font texture, which costs more than the extra draws.
    /// </summary>
    private static void BeginPlainQuads(int vertices)
    {
        BeginQuads(Raylib_cs.Rlgl.GetTextureIdDefault(), vertices);
        Raylib_cs.Rlgl.TexCoord2f(0.5f, 0.5f);
    }

    /// <summary>A rounded rectangle as a fan from its centre, two triangles to a quad, coloured top to bottom.</summary>
    private void Shape(PixelRect r, UiColor top, UiColor bottom, float radius)
    {
        radius = Math.Clamp(radius, 0, Math.Min(r.Width, r.Height) / 2);
        Shape(r, top, bottom, radius, ShapeSegments(radius));
    }

    private void Shape(PixelRect r, UiColor top, UiColor bottom, float radius, int segments)
    {
        var points = 4 * (segments + 1);
        var center = r.Center;
        var mid = At(top, bottom, r, center.Y);
        BeginPlainQuads(points * 2);
        var previous = Corner(r, radius, segments, 0);
        for (var i = 2; i <= points; i += 2)
        {
            var middle = Corner(r, radius, segments, i - 1);
            var next = Corner(r, radius, segments, i % points);
            Vertex(center, mid);
            Vertex(previous, At(top, bottom, r, previous.Y));
            Vertex(middle, At(top, bottom, r, middle.Y));
            Vertex(next, At(top, bottom, r, next.Y));
            previous = next;
        }

        Raylib_cs.Rlgl.End();
    }

    /// <summary>The i-th outline point, corner by corner clockwise on screen from the top-left.</summary>
    private static Vector2 Corner(PixelRect r, float radius, int segments, int i)
    {
        var corner = i / (segments + 1);
        var step = i % (segments + 1);
        var (cx, cy) = corner switch
        {
            0 => (r.X + radius, r.Y + radius),
            1 => (r.Right - radius, r.Y + radius),
            2 => (r.Right - radius, r.Bottom - radius),
            _ => (r.X + radius, r.Bottom - radius),
        };
        var angle = (MathF.PI * (1 + (corner * 0.5f))) + (segments == 0 ? 0 : MathF.PI * 0.5f * step / segments);
        return new(cx + (MathF.Cos(angle) * radius), cy + (MathF.Sin(angle) * radius));
    }
}
