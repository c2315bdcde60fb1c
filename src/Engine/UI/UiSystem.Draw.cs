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

    private static UiPlacement Moved(UiPlacement placement, Vector2 offset) => placement with
    {
        Reference = placement.Reference.Offset(offset.X, offset.Y),
        Screen = placement.Screen.Offset(offset.X * placement.Scale, offset.Y * placement.Scale),
    };

    private void DrawWidgets(UiNode node)
    {
        var components = node.Object.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not UiWidget { IsActiveAndEnabled: true } widget)
            {
                continue;
            }

            _drawContext.Placement = widget.DrawOffset == Vector2.Zero ? node.Placement : Moved(node.Placement, widget.DrawOffset);
            try
            {
                widget.OnDraw(_drawContext);
            }
            catch (Exception e) when (e is not ThreadAffinityException)
            {
                if (_failedWidgets.Add(widget.Id))
                {
                    _game.Log.Error($"{widget.GetType().Name} on {node.Object.Path} failed to draw: {e}");
                }
            }
        }
    }
}
