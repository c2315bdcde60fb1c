/*
 * Turns the laid-out nodes into one list of draw commands, in node order, with the focus ring
 * added last. The layout is refreshed first because each node's placement and clip come from it.
 * Widgets draw through one shared context, whose placement is set again before each call. A clip
 * command holds until the next one, so only changes of clip are recorded.
 */
using System.Numerics;

namespace CheckpointDrive.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// Lays the UI out and records what every visible widget draws, canvas by canvas, parents before
    /// children. The list is reused: it is valid until the next call.
    /// </summary>
    public UiDrawList BuildDrawList()
    {
        RefreshLayout();
        _drawList.Clear();
        _drawContext.Theme = Theme;
        var clip = PixelRect.Unbounded;
        for (var i = 0; i < _nodes.Count; i++)
        {
            var node = _nodes[i];
            if (node.Placement.Clip != clip)
            {
                clip = node.Placement.Clip;
                _drawList.Clip(clip);
            }

            DrawWidgets(node);
        }

        if (clip != PixelRect.Unbounded)
        {
            _drawList.Clip(PixelRect.Unbounded);
        }

        DrawFocus();

        return _drawList;
    }

    /// <summary>
    /// Changes only what is drawn: the widget's stored placement stays as laid out, and Clip is
    /// kept, so a moved or enlarged widget is still cut at its node's clip.
    /// </summary>
    private static UiPlacement AsDrawn(UiWidget widget, UiPlacement placement)
    {
        var offset = widget.DrawOffset;
        var scale = widget.DrawScale;
        if (offset == Vector2.Zero && scale == 1f)
        {
            return placement;
        }

        // The offset is in reference units: 10 at a placement scale of 2 moves Screen by 20
        // pixels.
        return placement with
        {
            Reference = Moved(placement.Reference, offset, scale),
            Screen = Moved(placement.Screen, offset * placement.Scale, scale),
            Scale = placement.Scale * scale,
        };
    }

    private static PixelRect Moved(PixelRect rect, Vector2 offset, float scale)
    {
        if (scale == 1f)
        {
            return rect.Offset(offset.X, offset.Y);
        }

        // Scaling keeps the centre: a width of 100 at X 0, scaled by 1.2 without offset, becomes
        // 120 at X -10.
        var center = rect.Center + offset;
        var width = rect.Width * scale;
        var height = rect.Height * scale;
        return new(center.X - (width / 2), center.Y - (height / 2), width, height);
    }

    private void DrawWidgets(UiNode node)
    {
        var components = node.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiWidget { IsActiveAndEnabled: true } widget)
            {
                continue;
            }

            _drawContext.Placement = AsDrawn(widget, node.Placement);
            try
            {
                widget.OnDraw(_drawContext);
            }
            catch (Exception e) when (e is not ThreadAffinityException)
            {
                // Add returns false for an id already held, so a widget failing every frame is not
                // logged each time; the loop goes on to the next widget.
                if (_failedWidgets.Add(widget.Id))
                {
                    _game.Log.Error($"{widget.GetType().Name} on {node.Object.Path} failed to draw: {e}");
                }
            }
        }
    }
}
