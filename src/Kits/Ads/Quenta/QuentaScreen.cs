using CheckpointDrive.Engine.UI;
using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Kits.Ads.Quenta;

/// <summary>What the kit has on the screen now, for a presenter to draw, and the presses it forwards.</summary>
public sealed class QuentaScreen
{
    private readonly QuentaAds _kit;

    internal QuentaScreen(QuentaAds kit) => _kit = kit;

    /// <summary>The full-screen ad on show, or null.</summary>
    public FullScreenView? FullScreen => _kit.FullScreenView;

    /// <summary>The modal layer a full-screen ad holds up while it is on show: read the player's presses on it through this.</summary>
    public ModalLayer FullScreenLayer => _kit.FullScreenLayer;

    /// <summary>The player pressed close; true when the ad accepted it (its countdown or video has run out).</summary>
    public bool Close() => _kit.CloseFullScreen();

    /// <summary>The player pressed skip; true when a rewarded video was cut short (it pays nothing).</summary>
    public bool Skip() => _kit.SkipFullScreen();

    /// <summary>The player clicked the ad on show.</summary>
    public void Click() => _kit.Click();
}
