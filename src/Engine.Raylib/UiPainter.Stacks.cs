using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Raylib;

internal sealed partial class UiPainter
{
    /// <summary>
    /// Paints a stack of same-coloured layers (a soft shadow) once per pixel: the innermost layer with the
    /// combined opacity of all, then each further layer's ring with the combined opacity of it and those
    /// above it. The part hidden under an opaque body painted next is left out. Returns the layers used; the
    /// stack ends before <paramref name="end"/>.
    /// </summary>
    private int ShapeStack(UiDrawList list, int first, int end, PixelRect visible)
    {
        var count = UiLayerRuns.StackLength(list, first, end);
        var inset = UiLayerRuns.HiddenInset(list, first, count);
        if (count == 1 && inset <= 0)
        {
            var c = list[first];
            if (!UiDrawBounds.IsCulled(c, visible))
            {
                Shape(c.Rect, c.Color, c.Color2, c.Radius);
            }

            return 1;
        }

        var outermost = list[first + count - 1];
        if (!UiDrawBounds.Overlaps(outermost.Rect, visible))
        {
            return count;
        }

        var segments = ShapeSegments(UiLayerRuns.Radius(outermost));
        var inner = list[first];
        var radius = UiLayerRuns.Radius(inner);
        var color = inner.Color with { A = UiLayerRuns.CombinedAlpha(list, first, count) };
        if (color.A > 0 && inset > 0)
        {
            Ring(inner.Rect.Inflate(-inset), Math.Max(0, radius - inset), inner.Rect, radius, segments, color);
        }
        else if (color.A > 0)
        {
            Shape(inner.Rect, color, color, radius, segments);
        }

        for (var j = 1; j < count; j++)
        {
            var layer = list[first + j];
            var ring = inner.Color with { A = UiLayerRuns.CombinedAlpha(list, first + j, count - j) };
            if (ring.A > 0)
            {
                var below = list[first + j - 1];
                Ring(below.Rect, UiLayerRuns.Radius(below), layer.Rect, UiLayerRuns.Radius(layer), segments, ring);
            }
        }

        return count;
    }
}
