namespace CheckpointDrive.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>Every visible panel, button, slider, toggle and scroll view, in drawing order, with paths.</summary>
    public List<VisibleWidget> VisibleWidgets()
    {
        RefreshLayout();
        var found = new List<VisibleWidget>();
        foreach (var node in _nodes)
        {
            foreach (var component in node.Object.Components)
            {
                if (component is not UiWidget { IsActiveAndEnabled: true } widget || KindOf(widget) is not { } kind)
                {
                    continue;
                }

                var label = (widget as Button)?.LabelText;
                found.Add(new(node.Object, node.Object.Path, kind, label, widget.AcceptsPointer && Modals.Answers(node.Object), node.Placement));
            }
        }

        return found;
    }

    /// <summary>A visible, interactable button whose label text equals the given text (one of the modal layer's own while one is up), or null.</summary>
    public SceneObject? FindButtonByLabel(string label)
    {
        RefreshLayout();
        foreach (var node in _nodes)
        {
            var button = node.Object.GetComponent<Button>();
            if (button is { AcceptsPointer: true } && button.Label is { IsActiveAndEnabled: true } text && text.Text == label && Modals.Answers(node.Object))
            {
                return node.Object;
            }
        }

        return null;
    }

    /// <summary>
    /// Clicks a button (or toggle) by code along the pointer's own path: press then release on it. It
    /// is refused, with a warning in the log, when the object is hidden, not interactable or covered. A
    /// scroll view it is in scrolls it into sight first, as a player would.
    /// </summary>
    public bool Click(SceneObject? obj)
    {
        RefreshLayout();
        var widget = obj?.GetComponent<Button>() as UiWidget ?? obj?.GetComponent<Toggle>();
        var why = obj is null ? "no object" : widget is null ? "not a button" : IndexOfNode(obj) < 0 || !widget.IsActiveAndEnabled ? "not visible" : !widget.AcceptsPointer ? "not interactable" : null;
        if (why is null)
        {
            RevealInScrollView(widget!);
            var at = CentreOf(widget!);
            HitTest(at, out var target);
            why = target == widget ? null : CoveredBy(at, target);
            if (why is null)
            {
                var pointer = new UiPointer(at, default);
                widget!.HandlePointerDown(pointer);
                widget!.HandlePointerUp(pointer, inside: true);
                return true;
            }
        }

        _game.Log.Warning($"Click on {obj?.Path ?? "nothing"} refused: {why}");
        return false;
    }

    private void RevealInScrollView(UiWidget widget)
    {
        if (FindScrollView(widget.Object.Parent) is { } view)
        {
            view.Reveal(widget.ScreenRect);
            RefreshLayout();
        }
    }

    private string CoveredBy(System.Numerics.Vector2 at, UiWidget? target)
    {
        if (target is not null)
        {
            return $"covered by {target.Object.Path}";
        }

        return Modals.InputOwner is { } modal && HitTest(at, out _) is null
            ? $"covered by the modal layer {modal.Name}"
            : "covered by something that is not a button";
    }

    /// <summary>Where an object was laid out (reference and screen pixels), or null when it is not on a visible canvas.</summary>
    public UiPlacement? ScreenRect(SceneObject obj)
    {
        RefreshLayout();
        var index = IndexOfNode(obj);
        return index < 0 ? null : _nodes[index].Placement;
    }

    private static string? KindOf(UiWidget widget) => widget switch
    {
        Panel => "Panel",
        Button => "Button",
        Slider => "Slider",
        Toggle => "Toggle",
        ScrollView => "ScrollView",
        _ => null,
    };
}
