namespace CheckpointDrive.Engine.UI;

/// <summary>
/// Makes its object a modal layer while it is shown: shown, it goes up on the UI's modal stack, drawn
/// where its canvas is drawn; hidden or destroyed, it comes down. Whoever shows and hides the panel
/// needs to know nothing about it.
/// </summary>
public sealed class ModalPanel : Component
{
    private ModalLayer? _layer;

    /// <summary>The panel's layer, made when the panel is first shown.</summary>
    public ModalLayer? Layer => _layer;

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        _layer ??= new ModalLayer(Object.Path, Object, 0);
        _layer.Order = CanvasOrder(Object);
        Game.Ui.Modals.Push(_layer);
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        if (_layer is not null)
        {
            Game.Ui.Modals.Pop(_layer);
        }
    }

    // A canvas inside another draws as part of it, so the outermost one decides where the panel is drawn.
    private static int CanvasOrder(SceneObject obj)
    {
        var order = 0;
        for (var o = obj; o is not null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is { Enabled: true } canvas)
            {
                order = canvas.SortOrder;
            }
        }

        return order;
    }
}
