using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Kits.Ads.Vexel;

/// <summary>A full-screen ad with a countdown; it can be closed once the countdown has run out.</summary>
public sealed class InterstitialAd : FullScreenAd
{
    internal InterstitialAd(VexelAds kit, string adUnitId)
        : base(kit, adUnitId, FullScreenKind.Interstitial)
    {
    }
}
