namespace CheckpointDrive.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// Whether the button would take a click now: laid out on a visible canvas, interactable and the
    /// widget the pointer would hit at its centre (so not covered, and one of the modal layer's own).
    /// </summary>
    public bool IsAnswering(Button? button)
    {
        RefreshLayout();
        return button is not null && IndexOfNode(button.Object) >= 0 && TakesClickNow(button);
    }

    private static System.Numerics.Vector2 CentreOf(UiWidget widget) => widget.Placement.Clip.Intersect(widget.ScreenRect).Center;

    // Laid out this frame: interactable and what the pointer would hit at its centre.
    private bool TakesClickNow(Button button) => button.AcceptsPointer && HitTest(CentreOf(button), out var target) is not null && target == button;

    // A key stands in for the topmost answering button bound to it, and for one button only.
    private void PressStandIns()
    {
        var input = _game.Input;
        if (!input.AnyPressedThisFrame)
        {
            return;
        }

        for (var i = _nodes.Count - 1; i >= 0; i--)
        {
            if (_nodes[i].Object.GetComponent<Button>() is not { } button || !button.StandInPressed(input.Actions))
            {
                continue;
            }

            if (TakesClickNow(button))
            {
                var pointer = new UiPointer(CentreOf(button), default);
                button.HandlePointerDown(pointer);
                button.HandlePointerUp(pointer, inside: true);
                return;
            }
        }
    }
}
