/*
 * Paints a pie-shaped part of a rectangle, plain or textured, as a fan of quads around its centre.
 * Radial walks the rim in equal turns, Rim projects each turn onto the rectangle's edge, and
 * RadialVertex emits the points. A quad holds two fan triangles, so the walk advances two steps at
 * a time.
 */
using System.Numerics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Raylib;

internal sealed partial class UiPainter
{
    private const int RadialSteps = 48;

    /// <summary>A pie of the rectangle from the top centre: the fan's rim follows the rectangle's edge.</summary>
    private void Radial(in UiDrawCommand c)
    {
        var r = c.Rect;
        var amount = Math.Clamp(c.Amount, 0f, 1f);
        // An amount of 0.05 gives 3 steps and so 2 quads; zero still gives one step, of no area.
        var count = Math.Max(1, (int)MathF.Ceiling(RadialSteps * amount));
        var turn = (c.Clockwise ? 1f : -1f) * amount / count;
        var textured = c.Texture is not null;
        var quads = (count + 1) / 2;
        if (textured)
        {
            BeginQuads(textures.Get(c.Texture!).Id, quads * 4);
        }
        else
        {
            BeginPlainQuads(quads * 4);
        }

        var previous = Rim(r, 0);
        for (var i = 1; i <= count; i += 2)
        {
            var middle = Rim(r, turn * i);
            // With an odd count the last quad repeats its middle point, collapsing its second
            // triangle.
            var next = i + 1 <= count ? Rim(r, turn * (i + 1)) : middle;
            RadialVertex(textured, r, c.Uv, r.Center, c.Color);
            RadialVertex(textured, r, c.Uv, previous, c.Color);
            RadialVertex(textured, r, c.Uv, middle, c.Color);
            RadialVertex(textured, r, c.Uv, next, c.Color);
            previous = next;
        }

        Raylib_cs.Rlgl.End();
    }

    /// <summary>The point of the rectangle's edge in the direction of a turn (0 up, 0.25 right).</summary>
    private static Vector2 Rim(PixelRect r, float turn)
    {
        var angle = turn * MathF.Tau;
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        var half = new Vector2(r.Width / 2, r.Height / 2);
        // A component near zero never reaches its edge, so the other edge decides.
        var tx = MathF.Abs(d.X) > 1e-6f ? half.X / MathF.Abs(d.X) : float.MaxValue;
        var ty = MathF.Abs(d.Y) > 1e-6f ? half.Y / MathF.Abs(d.Y) : float.MaxValue;
        return r.Center + (d * Math.Min(tx, ty));
    }

    private static void RadialVertex(bool textured, PixelRect r, PixelRect uv, Vector2 p, UiColor color)
    {
        // The coordinate must precede its vertex; plain quads keep the one set at their start.
        if (textured)
        {
            var u = uv.X + ((p.X - r.X) / r.Width * uv.Width);
            var v = uv.Y + ((p.Y - r.Y) / r.Height * uv.Height);
            Raylib_cs.Rlgl.TexCoord2f(u, v);
        }

        Vertex(p, color);
    }
}
