/*
 * Tracks presses on the button, fades its colour and draws its body. Pointer-down sets the held
 * flag; the release, or the button being disabled, clears it and raises pointer-up. Each update
 * moves the shown colour towards the state's colour, which tints an image on the same object or
 * else fills the drawn body.
 */
namespace CheckpointDrive.Engine.UI;

public sealed partial class Button
{
    internal override bool IsPointerTarget => true;

    internal override bool FocusableByDefault => true;

    internal override bool AcceptsPointer => Interactable && IsActiveAndEnabled;

    /// <inheritdoc />
    protected internal override void OnUpdate()
    {
        var target = TargetColor;
        if (!_shownSet || FadeSeconds <= 0)
        {
            _shown = target;
            _shownSet = true;
        }
        else if (_shown != target)
        {
            // At least a quarter of the remaining difference goes each update: with a 0.08 s fade,
            // a 0.01 s frame still moves 0.25 and a 0.04 s frame 0.5.
            _shown = UiColor.Lerp(_shown, target, Math.Clamp(Game.Time.RealDeltaTime / FadeSeconds, 0.25f, 1f));
        }

        var image = GetComponent<UiImage>();
        if (image is not null)
        {
            image.Tint = _shown;
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        _hovered = false;
        if (IsHeld)
        {
            // Cleared before the listeners run, so they already see the button as released.
            IsHeld = false;
            Raise(PointerUp, "pointer up");
        }
    }

    /// <inheritdoc />
    protected internal override void OnDraw(UiDrawContext context)
    {
        if (GetComponent<UiImage>() is not null)
        {
            return;
        }

        var p = context.Placement;
        var color = ShownColor.Fade(p.Alpha);
        var radius = Math.Min((CornerRadius ?? context.Theme.ButtonRadius) * p.Scale, Math.Min(p.Screen.Width, p.Screen.Height) / 2);
        var rect = IsHeld ? p.Screen.Offset(0, p.Scale * 1.5f) : p.Screen;
        UiShapes.GlossyBody(context.List, rect, color, radius, context.Theme, p.Scale, Shadow && !IsHeld);
    }

    internal override void SetHovered(bool hovered) => _hovered = hovered;

    internal override void HandlePointerDown(in UiPointer pointer)
    {
        IsHeld = true;
        Raise(PointerDown, "pointer down");
    }

    internal override void HandlePointerUp(in UiPointer pointer, bool inside)
    {
        // OnDisabled may have ended this press already, and pointer-up must not be raised twice
        // for it.
        if (!IsHeld)
        {
            return;
        }

        IsHeld = false;
        Raise(PointerUp, "pointer up");
        // Tested after the pointer-up listeners, so one that disables the button cancels the
        // click.
        if (inside && AcceptsPointer)
        {
            Game.Ui.ReportClick(this);
            Raise(Clicked, "click");
        }
    }

    private void Raise(GameEvent e, string what)
    {
        try
        {
            e.Invoke();
        }
        catch (Exception ex) when (ex is not ThreadAffinityException)
        {
            Game.Log.Error($"Button {Object.Path}: a {what} listener failed: {ex}");
        }
    }
}
