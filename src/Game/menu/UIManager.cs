namespace CheckpointDrive.Game.Menu;

/// <summary>Owns a screen's panel switcher and popup, and starts both when it is created, panels first.</summary>
public sealed class UIManager : Component
{
    /// <summary>The panel switcher.</summary>
    public PanelManager? PanelManager { get; set; }

    /// <summary>The popup switch.</summary>
    public PopupManager? PopupManager { get; set; }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        PanelManager?.Init(this);
        PopupManager?.Init(this);
    }
}
