namespace CheckpointDrive.Game.Menu;

/// <summary>What the menu screens ask of the ad controller.</summary>
public interface IMenuAds
{
    /// <summary>Shows or hides the ad controller's loading overlay.</summary>
    void SetLoadingScreen(bool shown);

    /// <summary>Asks for an interstitial.</summary>
    void ShowInterstitial();

    /// <summary>Asks for an interstitial between loading-overlay waits.</summary>
    void ShowInterstitialWithLoading();
}
