namespace CheckpointDrive.Engine.UI;

public sealed partial class UiSystem
{
    private const float FocusGap = 5f;
    private const float FocusThickness = 3f;
    private const float ReasonSize = 17f;

    /// <summary>A ring around the focused widget, above everything else, and why it is locked when it is.</summary>
    private void DrawFocus()
    {
        if (!ShowsFocus || _focused!.IsDestroyed)
        {
            return;
        }

        var p = _focused.Placement;
        var ring = p.Screen.Inflate(FocusGap * p.Scale);
        var radius = (Theme.ButtonRadius + FocusGap) * p.Scale;
        _drawList.Clip(p.Clip);
        _drawList.Outline(ring.Inflate(FocusThickness * p.Scale), Theme.Shadow, FocusThickness * p.Scale, radius + (FocusThickness * p.Scale));
        _drawList.Outline(ring, Theme.FocusColor, FocusThickness * p.Scale, radius);
        _drawList.Clip(PixelRect.Unbounded);
        if (!_focused.AcceptsPointer && (_focused as Button)?.LockedReason is { Length: > 0 } reason)
        {
            DrawReason(reason, ring, p.Scale);
        }
    }

    private void DrawReason(string reason, PixelRect under, float scale)
    {
        var size = ReasonSize * scale;
        var width = _widths.Width(reason, size, bold: false);
        var pad = 8f * scale;
        var x = Math.Clamp(under.Center.X - (width / 2), pad, Math.Max(pad, _game.Input.ScreenWidth - width - pad));
        var y = under.Bottom + (4f * scale);
        if (y + size + (2 * pad) > _game.Input.ScreenHeight)
        {
            y = under.Y - size - (2 * pad) - (4f * scale);
        }

        _drawList.Shape(new PixelRect(x - pad, y, width + (2 * pad), size + (2 * pad)), Theme.PanelColor, 8f * scale);
        _drawList.Text(x, y + pad, reason, size, bold: false, Theme.TextColor);
    }
}
