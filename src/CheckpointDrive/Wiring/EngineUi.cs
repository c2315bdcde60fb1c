/*
 * Passes scripts' requests to the game's UI system, narrowing its widget list and reading text
 * through the component tree. The text search includes inactive children, so a hidden label's text
 * can still be read.
 */
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Scripting;

namespace CheckpointDrive.Wiring;

/// <summary>Scripts' view of the engine's UI (<see cref="UiSystem"/>).</summary>
internal sealed class EngineUi(GameInstance game) : IScriptUi
{
    /// <inheritdoc />
    public SceneObject? FindButtonByLabel(string label) => game.Ui.FindButtonByLabel(label);

    /// <inheritdoc />
    public bool Click(SceneObject target) => game.Ui.Click(target);

    /// <inheritdoc />
    public IReadOnlyList<SceneObject> VisibleWidgets()
    {
        var visible = new List<SceneObject>();
        foreach (var widget in game.Ui.VisibleWidgets())
        {
            // Other kinds are dropped because the interface promises only panels and buttons; the
            // order is kept.
            if (widget.Kind is "Panel" or "Button")
            {
                visible.Add(widget.Object);
            }
        }

        return visible;
    }

    /// <inheritdoc />
    public string? TextOf(SceneObject target) => target.GetComponentInChildren<UiText>(includeInactive: true)?.Text;
}
