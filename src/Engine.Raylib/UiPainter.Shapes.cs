using System.Numerics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Raylib;

internal sealed partial class UiPainter
{
    private const int Triangles = 4;

    private static int Segments(float radius) => Math.Clamp((int)(radius / 2), 3, 12);

    private static UiColor At(UiColor top, UiColor bottom, PixelRect r, float y) =>
        r.Height <= 0 ? top : UiColor.Lerp(top, bottom, (y - r.Y) / r.Height);

    private static void Vertex(float x, float y, UiColor color)
    {
        Raylib_cs.Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Raylib_cs.Rlgl.Vertex2f(x, y);
    }

    /// <summary>A rounded rectangle as a fan from its centre, coloured top to bottom.</summary>
    private static void Shape(PixelRect r, UiColor top, UiColor bottom, float radius)
    {
        if (r.Width <= 0 || r.Height <= 0 || (top.A == 0 && bottom.A == 0))
        {
            return;
        }

        radius = Math.Clamp(radius, 0, Math.Min(r.Width, r.Height) / 2);
        var segments = radius < 0.5f ? 0 : Segments(radius);
        var points = 4 * (segments + 1);
        var center = r.Center;
        var mid = At(top, bottom, r, center.Y);
        Raylib_cs.Rlgl.CheckRenderBatchLimit(points * 3);
        Raylib_cs.Rlgl.SetTexture(0);
        Raylib_cs.Rlgl.Begin(Triangles);
        var first = Corner(r, radius, segments, 0);
        var previous = first;
        for (var i = 1; i <= points; i++)
        {
            var p = i == points ? first : Corner(r, radius, segments, i);
            Vertex(center.X, center.Y, mid);
            Vertex(previous.X, previous.Y, At(top, bottom, r, previous.Y));
            Vertex(p.X, p.Y, At(top, bottom, r, p.Y));
            previous = p;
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

    /// <summary>A pie of the rectangle from the top centre: the fan's rim follows the rectangle's edge.</summary>
    private void Radial(in UiDrawCommand c)
    {
        var r = c.Rect;
        var amount = Math.Clamp(c.Amount, 0f, 1f);
        if (amount <= 0 || r.Width <= 0 || r.Height <= 0)
        {
            return;
        }

        const int steps = 48;
        var count = Math.Max(1, (int)MathF.Ceiling(steps * amount));
        var direction = c.Clockwise ? 1f : -1f;
        var color = c.Color;
        Raylib_cs.Rlgl.CheckRenderBatchLimit(count * 3);
        var texture = c.Texture is null ? 0u : textures.Get(c.Texture).Id;
        Raylib_cs.Rlgl.SetTexture(texture);
        Raylib_cs.Rlgl.Begin(Triangles);
        var previous = Rim(r, 0);
        for (var i = 1; i <= count; i++)
        {
            var p = Rim(r, direction * amount * i / count);
            TexturedVertex(r, c.Uv, r.Center, color);
            TexturedVertex(r, c.Uv, previous, color);
            TexturedVertex(r, c.Uv, p, color);
            previous = p;
        }

        Raylib_cs.Rlgl.End();
        Raylib_cs.Rlgl.SetTexture(0);
    }

    /// <summary>The point of the rectangle's edge in the direction of a turn (0 up, 0.25 right).</summary>
    private static Vector2 Rim(PixelRect r, float turn)
    {
        var angle = turn * MathF.Tau;
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var half = new Vector2(r.Width / 2, r.Height / 2);
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return r.Center + (d * Math.Min(tx, ty));
    }

    private static void TexturedVertex(PixelRect r, PixelRect uv, Vector2 p, UiColor color)
    {
        var u = uv.X + ((p.X - r.X) / r.Width * uv.Width);
        var v = uv.Y + ((p.Y - r.Y) / r.Height * uv.Height);
        Raylib_cs.Rlgl.TexCoord2f(u, v);
        Vertex(p.X, p.Y, color);
    }
}
