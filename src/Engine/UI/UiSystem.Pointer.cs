using System.Numerics;
using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Engine.UI;

public sealed partial class UiSystem
{
    private const float DragThreshold = 8f;
    private UiWidget? _pressed;
    private UiWidget? _dragContainer;
    private UiWidget? _hovered;
    private Vector2 _pressStart;
    private Vector2 _lastPointer;

    /// <summary>The widget the pointer holds down, if any.</summary>
    public UiWidget? PressedWidget => _pressed;

    /// <summary>
    /// Lays the UI out and hands the pointer to the topmost interactable widget of the topmost canvas:
    /// hover, press, drag, release (a release on the pressed widget is a click) and the wheel; then the
    /// keys to the buttons they stand for. While a modal layer is up, only its own widgets answer, and
    /// the pointer counts as over the UI wherever it is.
    /// </summary>
    internal void ProcessInput()
    {
        RefreshLayout();
        var input = _game.Input;
        var position = input.PointerTopLeft;
        var pointer = new UiPointer(position, position - _lastPointer);
        _lastPointer = position;
        var blocker = HitTest(position, out var target);
        IsPointerOverUi = blocker is not null || Modals.InputOwner is not null;
        IsPointerOverClickable = target is not null;
        SetHover(_pressed is null || _pressed == target ? target : null);
        if (input.RawPressed(PointerButton.Left))
        {
            Press(target, blocker, pointer);
        }
        else if (input.RawHeld(PointerButton.Left))
        {
            Drag(pointer);
        }

        if (input.RawReleased(PointerButton.Left))
        {
            Release(target, pointer);
        }

        if (input.RawScrollDelta != 0 && blocker is not null)
        {
            FindDragContainer(blocker)?.Scroll(input.RawScrollDelta);
        }

        PressStandIns();
        ProcessFocus();
    }

    /// <summary>The topmost object that catches the pointer at a screen point, and the widget that takes its presses.</summary>
    internal SceneObject? HitTest(Vector2 point, out UiWidget? target)
    {
        target = null;
        for (var i = _nodes.Count - 1; i >= 0; i--)
        {
            var node = _nodes[i];
            if (!node.Placement.Clip.Contains(point) || !node.Placement.Screen.Contains(point) || !Blocks(node.Object) || !Modals.Answers(node.Object))
            {
                continue;
            }

            target = FindTarget(node.Object);
            return node.Object;
        }

        return null;
    }

    private static bool Blocks(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is UiWidget { BlocksPointer: true, IsActiveAndEnabled: true })
            {
                return true;
            }
        }

        return false;
    }

    private static UiWidget? FindTarget(SceneObject? obj)
    {
        for (; obj is not null; obj = obj.Parent)
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UiWidget { IsPointerTarget: true, AcceptsPointer: true } widget)
                {
                    return widget;
                }
            }
        }

        return null;
    }

    private static UiWidget? FindDragContainer(SceneObject? obj)
    {
        for (; obj is not null; obj = obj.Parent)
        {
            var components = obj.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UiWidget { DragsContent: true, IsActiveAndEnabled: true } widget)
                {
                    return widget;
                }
            }
        }

        return null;
    }

    private void SetHover(UiWidget? widget)
    {
        if (widget == _hovered)
        {
            return;
        }

        _hovered?.SetHovered(false);
        _hovered = widget;
        _hovered?.SetHovered(true);
    }

    private void Press(UiWidget? target, SceneObject? blocker, in UiPointer pointer)
    {
        _pressed = target;
        _pressStart = pointer.Position;
        _dragContainer = target is { DragsContent: true } ? null : FindDragContainer(blocker);
        target?.HandlePointerDown(pointer);
    }

    private void Drag(in UiPointer pointer)
    {
        if (_dragContainer is not null && Vector2.Distance(pointer.Position, _pressStart) > DragThreshold)
        {
            // A drag that starts on a button inside a scroll view scrolls instead of clicking.
            _pressed?.HandlePointerUp(pointer, inside: false);
            _pressed = _dragContainer;
            _dragContainer = null;
            _pressed.HandlePointerDown(pointer);
            SetHover(null);
        }

        _pressed?.HandlePointerDrag(pointer);
    }

    private void Release(UiWidget? target, in UiPointer pointer)
    {
        var pressed = _pressed;
        _pressed = null;
        _dragContainer = null;
        pressed?.HandlePointerUp(pointer, inside: pressed == target && pressed.IsActiveAndEnabled);
    }
}
