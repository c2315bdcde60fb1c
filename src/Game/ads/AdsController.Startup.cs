using System.Collections;
using CheckpointDrive.Kits.Ads.Quenta;
using CheckpointDrive.Kits.Ads.Vexel;

namespace CheckpointDrive.Game.Ads;

public sealed partial class AdsController
{
    /// <summary>Set once the primary kit's initialisation has been carried to the main thread; never cleared.</summary>
    public bool isVexelInitialized;

    private readonly WaitSeconds adRequestDealy = new(0.3f);

    /// <summary>The primary kit's initialisation callback; may arrive on the kit's own thread.</summary>
    public void HandleInitCompleteAction(InitializationStatus initstatus)
    {
        Game.Log.Info("Initialization complete.");
        Vexel.Executor.ExecuteInUpdate(() =>
        {
            PrintStatus("Initialization complete.");
            isVexelInitialized = true;
            StartRoutine(InitializeFullScreenAds());
        });
    }

    /// <summary>The staged start-up: one request every 0.3 s of game time, then the secondary network.</summary>
    public IEnumerator InitializeFullScreenAds()
    {
        yield return adRequestDealy;
        RequestBanner();
        yield return adRequestDealy;
        RequestInterstitial();
        yield return adRequestDealy;
        RequestRewardBasedVideo();
        yield return adRequestDealy;
        RequestBannerNative();
        HideBannerNative();
        yield return adRequestDealy;
        if (!Quenta.IsInitialized)
        {
            Quenta.Initialize(QuentaID, TestAD, this);
        }
    }

    /// <inheritdoc />
    public void OnInitializationComplete() => OnMainThread(() =>
    {
        PrintStatus("Quenta Ads initialization complete.");
        LoadRewardedAd();
        LoadInerstitialAd();
    });

    /// <inheritdoc />
    public void OnInitializationFailed(QuentaInitializationError error, string message) =>
        PrintStatus("Quenta Ads Initialization Failed: " + error + " - " + message);

    private void StartUp()
    {
        try
        {
            DecideEligibility();
        }
        catch (Exception e) when (e is not ThreadAffinityException)
        {
            // Without the API level the device cannot be judged; no ad is shown in this run.
            Game.Log.Error($"Ads: the device could not be read, so ads stay off for this run: {e.Message}");
            return;
        }

        Vexel.Initialize(HandleInitCompleteAction);
    }

    /// <summary>Runs work at once on the main thread, or hands it to the kit's executor from any other thread.</summary>
    private void OnMainThread(Action work)
    {
        if (Game.ThreadGuard.IsMainThread)
        {
            work();
        }
        else
        {
            Vexel.Executor.ExecuteInUpdate(work);
        }
    }
}
