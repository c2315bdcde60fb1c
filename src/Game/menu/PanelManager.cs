using CheckpointDrive.Kits.UiAnimation;

namespace CheckpointDrive.Game.Menu;

/// <summary>
/// Keeps the named panels under its object, of which at most one is open, and switches between
/// them by name, letting the open panel play its outro first.
/// </summary>
public sealed class PanelManager : Component
{
    private readonly Action _afterOutro;
    private Dictionary<string, UiPanel> m_panelsLookup = new(StringComparer.Ordinal);
    private UiPanel? m_currentPanel;
    private string _pendingPanelName = string.Empty;

    /// <summary>Creates the switcher; its callback for a finished outro is made once.</summary>
    public PanelManager() => _afterOutro = CloseCurrentAndOpenPending;

    /// <summary>The open panel, or null.</summary>
    public UiPanel? CurrentPanel => m_currentPanel;

    /// <summary>Collects the panels under this object, hides them all and opens the default one.</summary>
    public void Init(Component a_uiManager)
    {
        UiPanel? defaultPanel = null;
        m_panelsLookup = new Dictionary<string, UiPanel>(StringComparer.Ordinal);
        foreach (var panel in Object.GetComponentsInChildren<UiPanel>(includeInactive: true))
        {
            if (!m_panelsLookup.TryAdd(panel.PanelName, panel))
            {
                Game.Log.Warning($"PanelManager on {Object.Path}: a second panel is named '{panel.PanelName}' ({panel.Object.Path}); the first one keeps the name");
            }

            panel.Initialize(a_uiManager);
            panel.Object.SetActive(false);
            if (panel.IsDefaultPanel)
            {
                defaultPanel = panel;
            }
        }

        if (defaultPanel is not null)
        {
            OpenPanel(defaultPanel.PanelName, true);
        }
    }

    /// <summary>Switches to the named panel; with <paramref name="a_playOutro"/> the open panel animates out first.</summary>
    public void OpenPanel(string a_panelName, bool a_playOutro)
    {
        if (m_currentPanel is not null && a_playOutro && m_currentPanel.Animator is { } animator)
        {
            _pendingPanelName = a_panelName;
            animator.PlayOutro(_afterOutro);
            return;
        }

        m_currentPanel?.Close();
        OpenPanelWithName(a_panelName);
    }

    /// <summary>Takes note of a panel that was shown by other means, so that it is the open one.</summary>
    public void TrackShown(UiPanel panel)
    {
        ArgumentNullException.ThrowIfNull(panel);
        if (m_panelsLookup.TryGetValue(panel.PanelName, out var known) && known == panel)
        {
            m_currentPanel = panel;
        }
    }

    private void CloseCurrentAndOpenPending()
    {
        m_currentPanel?.Close();
        OpenPanelWithName(_pendingPanelName);
    }

    private void OpenPanelWithName(string a_panelName)
    {
        if (!m_panelsLookup.TryGetValue(a_panelName, out var panel))
        {
            Game.Log.Warning("OpenPanelWithName() - No panel found with name '" + a_panelName + "'");
            return;
        }

        m_currentPanel = panel;
        panel.Open();
        panel.Animator?.PlayIntro();
    }
}
