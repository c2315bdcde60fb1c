using CheckpointDrive.Kits.UiAnimation;

namespace CheckpointDrive.Game.Menu;

/// <summary>
/// A screen of the menu. The menu's own steps show and hide screens directly as well as through the
/// panel switcher; a screen that is shown tells its switcher, so the switcher knows which one is open.
/// </summary>
public sealed class MenuPanel : UiPanel
{
    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (UiManager?.GetComponent<UIManager>()?.PanelManager is { } panels)
        {
            panels.TrackShown(this);
        }
    }
}
