namespace CheckpointDrive.Kits.UiAnimation;

/// <summary>
/// The base of a screen that a panel switcher opens and closes by name: a name, a default flag,
/// the UI manager it belongs to and, when its object carries one, its <see cref="UiAnimator"/>.
/// Derive a screen from it to react to being initialised, opened or closed.
/// </summary>
public class UiPanel : Component
{
    /// <summary>The name the panel is looked up by; unique among the panels of one manager.</summary>
    public string PanelName { get; set; } = string.Empty;

    /// <summary>Whether the panel opens first when its manager starts.</summary>
    public bool IsDefaultPanel { get; set; }

    /// <summary>The UI manager that initialised the panel, or null before that.</summary>
    public Component? UiManager { get; private set; }

    /// <summary>The panel's animator, or null when its object has none.</summary>
    public UiAnimator? Animator => GetComponent<UiAnimator>();

    /// <summary>Whether the panel's object is shown.</summary>
    public bool IsOpen => Object.ActiveSelf;

    /// <summary>Remembers the manager; called once by the manager before the panel is first used.</summary>
    public virtual void Initialize(Component uiManager) => UiManager = uiManager;

    /// <summary>Shows the panel's object.</summary>
    public virtual void Open() => Object.SetActive(true);

    /// <summary>Hides the panel's object.</summary>
    public virtual void Close() => Object.SetActive(false);
}
