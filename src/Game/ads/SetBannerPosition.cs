namespace CheckpointDrive.Game.Ads;

/// <summary>Moves the standard banner to this screen's anchor whenever the screen opens; nothing is restored on closing.</summary>
public sealed class SetBannerPosition : Component
{
    /// <summary>Where the standard banner goes while this screen is shown (screen anchor 0..6).</summary>
    [SettingsGroup("Banner Positions")]
    public int _BannerPostions;

    /// <inheritdoc />
    protected override void OnEnabled() => AdsController.Instance?.ChangeBannerPosition(_BannerPostions);
}
