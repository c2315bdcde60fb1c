/*
 * Connects the kit's full-screen stage with the ads shown on it. BeginFullScreen hands the ad over
 * as the session's owner, and the two callbacks read that owner back to notify the same ad.
 */
using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Kits.Ads.Vexel;

public sealed partial class VexelAds
{
    internal FullScreenView? FullScreenView => _stage.View();

    internal Engine.UI.ModalLayer FullScreenLayer => _stage.Layer;

    internal bool CloseFullScreen() => _stage.Close();

    internal bool SkipFullScreen() => _stage.Skip();

    internal void AbortFullScreen(FullScreenAd ad) => _stage.Abort(ad);

    /// <summary>Puts an ad on the screen; false when another full-screen ad of the kit is up.</summary>
    internal bool BeginFullScreen(FullScreenAd ad, FullScreenKind kind, HouseCreative creative, bool breaksOff) =>
        _stage.TryBegin(ad, kind, creative, IsTestUnit(ad.AdUnitId), breaksOff);

    private void OnRewardEarned(FullScreenSession session)
    {
        // An owner that is not a RewardedAd gets no reward. The amount is read when the reward is
        // earned, not when the show begins.
        if (session.Owner is RewardedAd rewarded)
        {
            rewarded.HandleRewardEarned(new Reward("Reward", Simulation.RewardAmount));
        }
    }

    private void OnFullScreenEnded(FullScreenSession session, FullScreenEnd end)
    {
        if (session.Owner is FullScreenAd ad)
        {
            ad.HandleEnded(end);
        }
    }
}
