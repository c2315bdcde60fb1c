namespace CheckpointDrive.Game.Ads;

/// <summary>
/// Put on a panel: while it is open, the native slot shows the cross-promotion picture of our own
/// titles, whatever the networks could serve; when it closes, the slot is emptied again.
/// </summary>
public sealed class CrossPromotionSlot : Component
{
    /// <inheritdoc />
    protected override void OnEnabled() => AdsController.Instance?.ShowCPNative();

    /// <inheritdoc />
    protected override void OnDisabled() => AdsController.Instance?.HideBannerNative();
}
