using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Kits.Ads.Vexel;

/// <summary>
/// A full-screen video that pays a reward once when watched to the end; skipping it pays nothing.
/// The reward event comes before the closed event.
/// </summary>
public sealed class RewardedAd : FullScreenAd
{
    internal RewardedAd(VexelAds kit, string adUnitId)
        : base(kit, adUnitId, FullScreenKind.Rewarded)
    {
    }

    /// <summary>Raised once when the video has been watched to the end.</summary>
    public event Action<Reward>? OnEarnedReward;

    internal void HandleRewardEarned(Reward reward) => RaiseLater(() => OnEarnedReward?.Invoke(reward));
}
