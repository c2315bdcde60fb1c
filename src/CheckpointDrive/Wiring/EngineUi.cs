using CheckpointDrive.Engine.UI;
using CheckpointDrive.Scripting;

namespace CheckpointDrive.Wiring;

/// <summary>
/// Scripts' view of the engine's UI (<see cref="UiSystem"/>), with the stand-in widgets of the
/// sandbox scene (<see cref="WidgetScanUi"/>) seen too, so scripts work on either.
/// </summary>
internal sealed class EngineUi(GameInstance game) : IScriptUi
{
    private readonly WidgetScanUi _standIns = new(game);

    /// <inheritdoc />
    public SceneObject? FindButtonByLabel(string label) => game.Ui.FindButtonByLabel(label) ?? _standIns.FindButtonByLabel(label);

    /// <inheritdoc />
    public bool Click(SceneObject target) =>
        target.GetComponent<Button>() is not null || target.GetComponent<Toggle>() is not null
            ? game.Ui.Click(target)
            : _standIns.Click(target);

    /// <inheritdoc />
    public IReadOnlyList<SceneObject> VisibleWidgets()
    {
        var visible = new List<SceneObject>();
        foreach (var widget in game.Ui.VisibleWidgets())
        {
            if (widget.Kind is "Panel" or "Button")
            {
                visible.Add(widget.Object);
            }
        }

        visible.AddRange(_standIns.VisibleWidgets());
        return visible;
    }

    /// <inheritdoc />
    public string? TextOf(SceneObject target) =>
        target.GetComponentInChildren<UiText>(includeInactive: true)?.Text ?? _standIns.TextOf(target);
}
