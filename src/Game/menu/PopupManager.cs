using CheckpointDrive.Kits.UiAnimation;

namespace CheckpointDrive.Game.Menu;

/// <summary>Shows and closes one popup over the open panel, holding the panel's animation while it is up.</summary>
public sealed class PopupManager : Component
{
    private readonly Action _afterOutro;
    private UIManager? m_uiManager;
    private Action? _onClosed;

    /// <summary>Creates the popup switch; its callback for a finished outro is made once.</summary>
    public PopupManager() => _afterOutro = HideAndResume;

    /// <summary>The popup object; it carries the popup's animator.</summary>
    public SceneObject? Popup { get; set; }

    /// <summary>The popup's buttons.</summary>
    public UiPopupButtons? m_popupButtons { get; set; }

    private UiAnimator? PopupAnimator => Popup?.GetComponent<UiAnimator>();

    /// <summary>Remembers the UI manager, hands it to the popup's buttons and hides the popup.</summary>
    public void Init(UIManager a_uiManager)
    {
        m_uiManager = a_uiManager;
        if (m_popupButtons is not null)
        {
            m_popupButtons.UiManager = a_uiManager;
        }

        Popup?.SetActive(false);
    }

    /// <summary>Shows the popup with its intro and pauses the open panel's animation.</summary>
    public void ShowPopup()
    {
        Popup?.SetActive(true);
        PopupAnimator?.PlayIntro();
        if (OpenPanelAnimator() is { } animator)
        {
            animator.Paused = true;
        }
    }

    /// <summary>Plays the popup's outro; then hides it, resumes the open panel and calls <paramref name="a_onClosed"/>.</summary>
    public void ClosePopup(Action? a_onClosed = null)
    {
        _onClosed = a_onClosed;
        if (PopupAnimator is { } animator)
        {
            animator.PlayOutro(_afterOutro);
            return;
        }

        HideAndResume();
    }

    private void HideAndResume()
    {
        var onClosed = _onClosed;
        _onClosed = null;
        Popup?.SetActive(false);
        if (OpenPanelAnimator() is { } animator)
        {
            animator.Paused = false;
        }

        onClosed?.Invoke();
    }

    private UiAnimator? OpenPanelAnimator() => m_uiManager?.PanelManager?.CurrentPanel?.Animator;
}
