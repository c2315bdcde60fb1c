using System.Numerics;
using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Engine.UI;

public sealed partial class UiSystem
{
    private readonly List<UiWidget> _focusables = new(64);
    private UiWidget? _focused;

    /// <summary>
    /// Set while a screen reads the keys themselves (a controls screen waiting for the next key): the
    /// focus neither moves nor presses anything then.
    /// </summary>
    public bool KeysCaptured { get; set; }

    /// <summary>The widget that the keyboard or pad works now, or null when nothing on screen takes focus.</summary>
    public UiWidget? FocusedWidget => _focused;

    /// <summary>Whether the focus is drawn: it is, unless the pointer was the last device used.</summary>
    public bool ShowsFocus => _focused is not null && _game.Input.Actions.LastDevice != InputDevice.Pointer;

    /// <summary>Moves the focus to a widget that can take it (visible, focusable, not covered); false otherwise.</summary>
    public bool Focus(UiWidget? widget)
    {
        RefreshLayout();
        if (widget is null || !CanFocus(widget))
        {
            return false;
        }

        SetFocus(widget);
        return true;
    }

    /// <summary>
    /// Keeps the focus on something that can take it, then moves it, presses it or goes back as the
    /// player's navigate, confirm and back actions say.
    /// </summary>
    private void ProcessFocus()
    {
        if (_focused is null || !CanFocus(_focused))
        {
            SetFocus(FirstChoiceUnlessNone());
        }

        var actions = _game.Input.Actions;
        if (KeysCaptured)
        {
            return;
        }

        if (actions.RawPressed(InputAction.Back) && BackButton() is { } back)
        {
            Click(back.Object);
            return;
        }

        if (_focused is null)
        {
            return;
        }

        if (actions.RawPressed(InputAction.Confirm))
        {
            Activate(_focused);
        }
        else if (StepOf(actions) is { } step && !(_focused is Slider slider && slider.Nudge(step.X)))
        {
            MoveFocus(step);
        }
    }

    private static Vector2? StepOf(ActionMap actions) =>
        actions.RawPressed(InputAction.NavigateUp) ? new Vector2(0, -1)
        : actions.RawPressed(InputAction.NavigateDown) ? new Vector2(0, 1)
        : actions.RawPressed(InputAction.NavigateLeft) ? new Vector2(-1, 0)
        : actions.RawPressed(InputAction.NavigateRight) ? new Vector2(1, 0)
        : null;

    private void Activate(UiWidget widget)
    {
        if (widget.AcceptsPointer)
        {
            Click(widget.Object);
        }
        else
        {
            _game.Log.Info($"{widget.Object.Path} is locked: {(widget as Button)?.LockedReason ?? "not available now"}");
        }
    }

    private void SetFocus(UiWidget? widget)
    {
        if (widget == _focused)
        {
            return;
        }

        _focused = widget;
        if (widget is not null)
        {
            FindScrollView(widget.Object.Parent)?.Reveal(widget.ScreenRect);
        }
    }
}
