namespace CheckpointDrive.Engine.UI;

public sealed partial class UiSystem
{
    private const float FocusGap = 5f;
    private const float FocusThickness = 3f;
    private const float ReasonSize = 17f;
    private const float ReasonPad = 8f;
    private const float ReasonGap = 4f;

    /// <summary>
    /// Where the focused locked button's reason is drawn, in screen pixels, or null when none shows:
    /// below the button, else above, right or left of it, the first of those that stays on screen
    /// clear of every other button that takes focus.
    /// </summary>
    public PixelRect? FocusReasonRect()
    {
        if (!ShowsFocus || _focused!.IsDestroyed || LockedReasonOf(_focused) is not { } reason)
        {
            return null;
        }

        var p = _focused.Placement;
        return PlaceReason(reason, FocusRing(p), p.Scale);
    }

    /// <summary>A ring around the focused widget, above everything else, and why it is locked when it is.</summary>
    private void DrawFocus()
    {
        if (!ShowsFocus || _focused!.IsDestroyed)
        {
            return;
        }

        var p = AsDrawn(_focused, _focused.Placement);
        var ring = FocusRing(p);
        var radius = (Theme.ButtonRadius + FocusGap) * p.Scale;
        _drawList.Clip(p.Clip);
        _drawList.Outline(ring.Inflate(FocusThickness * p.Scale), Theme.Shadow, FocusThickness * p.Scale, radius + (FocusThickness * p.Scale));
        _drawList.Outline(ring, Theme.FocusColor, FocusThickness * p.Scale, radius);
        _drawList.Clip(PixelRect.Unbounded);
        if (LockedReasonOf(_focused) is { } reason)
        {
            var box = PlaceReason(reason, ring, p.Scale);
            var pad = ReasonPad * p.Scale;
            _drawList.Shape(box, Theme.PanelColor, 8f * p.Scale);
            _drawList.Text(box.X + pad, box.Y + pad, reason, ReasonSize * p.Scale, bold: false, Theme.TextColor);
        }
    }

    private static PixelRect FocusRing(UiPlacement p) => p.Screen.Inflate(FocusGap * p.Scale);

    private static string? LockedReasonOf(UiWidget widget) =>
        !widget.AcceptsPointer && (widget as Button)?.LockedReason is { Length: > 0 } reason ? reason : null;
}
