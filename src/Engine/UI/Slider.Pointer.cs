/*
 * Draws the slider and turns pointer positions into values. Drawing and dragging both go through
 * Track, so the knob's centre lands where the pointer is, within the ends of the track. A press or
 * drag calls MoveTo, which sets NormalizedValue; that clamps the value and notifies listeners when
 * it changes.
 */
namespace CheckpointDrive.Engine.UI;

public sealed partial class Slider
{
    internal override bool IsPointerTarget => true;

    internal override bool AcceptsPointer => Interactable && IsActiveAndEnabled;

    /// <summary>The screen span the knob's centre travels along: the rectangle less half a knob each side.</summary>
    internal (float Start, float Length) Track()
    {
        var r = ScreenRect;
        var knob = r.Height / 2;
        // A 320 x 34 slider gives a knob radius of 17 and a length of 286. The minimum of 1 keeps
        // MoveTo from dividing by zero when the rectangle is no wider than it is high.
        return (r.X + knob, Math.Max(1f, r.Width - (2 * knob)));
    }

    /// <inheritdoc />
    protected internal override void OnDraw(UiDrawContext context)
    {
        var p = context.Placement;
        var theme = context.Theme;
        var r = p.Screen;
        var (start, length) = Track();
        var trackHeight = Math.Max(4f, r.Height * 0.34f);
        var track = new PixelRect(r.X, r.Y + ((r.Height - trackHeight) / 2), r.Width, trackHeight);
        context.List.Shape(track, theme.WellColor.Fade(p.Alpha), trackHeight / 2);
        var knobX = start + (NormalizedValue * length);
        // Ends at the knob's centre, so the knob covers the fill's right end.
        var fill = track with { Width = knobX - r.X };
        var accent = (Interactable ? theme.Accent : theme.Disabled).Fade(p.Alpha);
        context.List.Shape(fill, accent.Lighten(theme.Gloss), accent.Darken(theme.Gloss), trackHeight / 2);
        var knobRadius = r.Height / 2;
        var knob = new PixelRect(knobX - knobRadius, r.Y, knobRadius * 2, knobRadius * 2);
        UiShapes.DropShadow(context.List, knob, knobRadius, theme.Shadow.Fade(p.Alpha), theme.ShadowOffset * p.Scale * 0.5f);
        var knobColor = (IsDragging ? theme.Knob.Darken(0.1f) : theme.Knob).Fade(p.Alpha);
        context.List.Shape(knob, knobColor, knobColor.Darken(0.12f), knobRadius);
        context.List.Shape(knob.Inflate(-knobRadius * 0.55f), accent, knobRadius);
    }

    internal override void HandlePointerDown(in UiPointer pointer)
    {
        IsDragging = true;
        // A press anywhere on the slider brings the knob there at once, without waiting for a
        // drag.
        MoveTo(pointer.Position.X);
    }

    internal override void HandlePointerDrag(in UiPointer pointer)
    {
        if (IsDragging)
        {
            MoveTo(pointer.Position.X);
        }
    }

    internal override void HandlePointerUp(in UiPointer pointer, bool inside) => IsDragging = false;

    /// <inheritdoc />
    protected internal override void OnDisabled() => IsDragging = false;

    private void MoveTo(float screenX)
    {
        // Checked on every move, so a slider locked in mid-drag keeps its value although
        // IsDragging stays set until release.
        if (!AcceptsPointer)
        {
            return;
        }

        var (start, length) = Track();
        // May fall outside 0..1 when the pointer passes an end; the setter clamps it.
        NormalizedValue = (screenX - start) / length;
    }
}
