using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Raylib;

internal sealed partial class UiPainter
{
    /// <summary>
    /// A rounded border centred on the rectangle's edge: a ring between an inner and an outer rounded
    /// rectangle around the same corner centres.
    /// </summary>
    private void Outline(PixelRect r, UiColor color, float thickness, float radius)
    {
        var min = Math.Min(r.Width, r.Height);
        var inner = r.Inflate(-thickness / 2);
        var innerMin = Math.Min(inner.Width, inner.Height);
        var roundness = Math.Clamp(2 * radius / min, 0f, 1f);
        var innerRadius = innerMin * roundness / 2;
        if (innerMin <= 0 || (roundness > 0 && innerRadius <= 0))
        {
            return;
        }

        var segments = roundness > 0 ? Segments(radius) : 0;
        if (thickness > 1)
        {
            Ring(inner, innerRadius, inner.Inflate(thickness), innerRadius + thickness, segments, color);
            return;
        }

        // A hairline is one pixel wide, centred on the border's outer edge, as a line along it would be.
        var path = inner.Inflate(thickness);
        var pathRadius = innerRadius + thickness;
        Ring(path.Inflate(-0.5f), Math.Max(0, pathRadius - 0.5f), path.Inflate(0.5f), pathRadius + 0.5f, segments, color);
    }

    /// <summary>
    /// The area between two rounded rectangles, the inner inside the outer, as quads joining points of the
    /// same corner and angle on both.
    /// </summary>
    private void Ring(PixelRect inner, float innerRadius, PixelRect outer, float outerRadius, int segments, UiColor color)
    {
        var points = 4 * (segments + 1);
        BeginPlainQuads(points * 4);
        var innerPrevious = Corner(inner, innerRadius, segments, 0);
        var outerPrevious = Corner(outer, outerRadius, segments, 0);
        for (var i = 1; i <= points; i++)
        {
            var innerNext = Corner(inner, innerRadius, segments, i % points);
            var outerNext = Corner(outer, outerRadius, segments, i % points);
            Vertex(innerPrevious, color);
            Vertex(outerPrevious, color);
            Vertex(outerNext, color);
            Vertex(innerNext, color);
            innerPrevious = innerNext;
            outerPrevious = outerNext;
        }

        Raylib_cs.Rlgl.End();
    }
}
