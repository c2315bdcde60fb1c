using CheckpointDrive.Game.Ads;

namespace CheckpointDrive.Game.Menu;

/// <summary>The menu's view of the ad controller; every step is skipped while there is no controller.</summary>
internal sealed class AdsControllerLink : IMenuAds
{
    public void SetLoadingScreen(bool shown)
    {
        if (AdsController.Instance?._LoadingScreen is { IsDestroyed: false } overlay)
        {
            overlay.SetActive(shown);
        }
    }

    public void ShowInterstitial() => AdsController.Instance?.ShowInterstitial();

    public void ShowInterstitialWithLoading() => AdsController.Instance?.ShowInterstitialWithLoading();
}
