namespace CheckpointDrive.Kits.UiAnimation;

/// <summary>The buttons of a popup; they reach the screens through the UI manager they are given.</summary>
public sealed class UiPopupButtons : Component
{
    /// <summary>The UI manager the popup belongs to, or null before it is given one.</summary>
    public Component? UiManager { get; set; }
}
