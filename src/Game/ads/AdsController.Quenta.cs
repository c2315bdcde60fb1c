using CheckpointDrive.Kits.Ads.Quenta;

namespace CheckpointDrive.Game.Ads;

public sealed partial class AdsController
{
    /// <summary>The secondary interstitial placement has loaded and not been shown since.</summary>
    public bool QuentaIntersialHandler;

    /// <summary>The secondary rewarded placement has loaded and not been shown since.</summary>
    public bool QuentaRewardedHandler;

    /// <summary>Loads the secondary interstitial placement.</summary>
    public void LoadInerstitialAd() => Quenta.Load(QuentaIntersialID, this);

    /// <summary>Shows the secondary interstitial placement.</summary>
    public void ShowInerstitialAd()
    {
        Quenta.Show(QuentaIntersialID, this);
        QuentaIntersialHandler = false;
    }

    /// <summary>Loads the secondary rewarded placement.</summary>
    public void LoadRewardedAd() => Quenta.Load(QuentaRewardedID, this);

    /// <summary>Shows the secondary rewarded placement; its show callbacks always follow.</summary>
    public void ShowRewardedAd()
    {
        _rewardedShowAsked = true;
        Quenta.Show(QuentaRewardedID, this);
        QuentaRewardedHandler = false;
    }

    /// <inheritdoc />
    public void OnPlacementLoaded(string placementId) => OnMainThread(() =>
    {
        PrintStatus("OnQuentaAdsAdLoaded " + placementId);
        if (placementId == QuentaIntersialID)
        {
            QuentaIntersialHandler = true;
        }

        if (placementId == QuentaRewardedID)
        {
            QuentaRewardedHandler = true;
        }
    });

    /// <inheritdoc />
    public void OnPlacementFailedToLoad(string placementId, QuentaLoadError error, string message) =>
        PrintStatus("Error showing Ad Unit " + placementId + ": " + error + " - " + message);

    /// <inheritdoc />
    public void OnShowFailed(string placementId, QuentaShowError error, string message) => OnMainThread(() =>
    {
        if (placementId == QuentaRewardedID)
        {
            SetShown(_RewardedLoading, false);
        }

        PrintStatus("OnQuentaAdsShowFailure");
    });

    /// <inheritdoc />
    public void OnShowStarted(string placementId) => OnMainThread(() =>
    {
        PrintStatus("OnQuentaAdsShowStart");
        Game.Time.TimeScale = 0f;
    });

    /// <inheritdoc />
    public void OnShowClicked(string placementId) => PrintStatus("OnQuentaAdsShowClick");

    /// <inheritdoc />
    public void OnShowCompleted(string placementId, QuentaShowCompletionState state) => OnMainThread(() =>
    {
        PrintStatus("OnQuentaAdsShowComplete " + state);
        if (placementId == QuentaRewardedID && state == QuentaShowCompletionState.Completed)
        {
            PrintStatus("rewared Player");
            OnUserEarnedRewardEvent.Invoke();
            SetShown(_RewardedLoading, false);
        }
        else if (placementId == QuentaRewardedID)
        {
            // Skipped, or a state no other callback follows: the overlay must not stay up either way.
            SetShown(_RewardedLoading, false);
        }

        Game.Time.TimeScale = 1f;
    });
}
