/*
 * Answers each query by scanning the game's widget components afresh, so no state is kept between
 * calls. A script can find a button by its label, then pass the returned object to the click
 * method, which checks it again because it may have changed since.
 */
using CheckpointDrive.Sandbox;
using CheckpointDrive.Scripting;

namespace CheckpointDrive.Wiring;

/// <summary>Scripts' view of the UI built from stand-in widgets (<see cref="IScriptWidget"/> components).</summary>
internal sealed class WidgetScanUi(GameInstance game) : IScriptUi
{
    /// <inheritdoc />
    public SceneObject? FindButtonByLabel(string label)
    {
        foreach (var widget in game.FindComponents<IScriptWidget>())
        {
            // Labels must match exactly, case included; where several usable buttons share one,
            // the first in scan order wins.
            if (widget is Component c && widget.IsButton && widget.Interactable && c.IsActiveAndEnabled && widget.Text == label)
            {
                return c.Object;
            }
        }

        return null;
    }

    /// <inheritdoc />
    public bool Click(SceneObject target)
    {
        // An object without a widget fails the pattern too, so it gives false.
        if (target.GetComponent<IScriptWidget>() is not { IsButton: true, Interactable: true } widget || !target.ActiveInHierarchy)
        {
            return false;
        }

        widget.Click();
        return true;
    }

    /// <inheritdoc />
    public IReadOnlyList<SceneObject> VisibleWidgets()
    {
        var visible = new List<SceneObject>();
        foreach (var widget in game.FindComponents<IScriptWidget>())
        {
            // Buttons that are not interactable are listed as well.
            if (widget is Component c && (widget.IsPanel || widget.IsButton) && c.IsActiveAndEnabled)
            {
                visible.Add(c.Object);
            }
        }

        return visible;
    }

    /// <inheritdoc />
    public string? TextOf(SceneObject target) => target.GetComponentInChildren<IScriptWidget>(includeInactive: true)?.Text;
}
