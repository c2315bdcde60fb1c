using System.Collections;
using CheckpointDrive.Kits.Ads.Vexel;

namespace CheckpointDrive.Game.Ads;

public sealed partial class AdsController
{
    private static readonly WaitRealSeconds LoadingBeforeInterstitial = new(2f);
    private static readonly WaitRealSeconds LoadingAfterInterstitial = new(4f);

    /// <summary>The current primary interstitial.</summary>
    public InterstitialAd? interstitial;

    private Action? _requestInterstitial;

    private Action QueuedRequestInterstitial => _requestInterstitial ??= RequestInterstitial;

    /// <summary>Creates and loads a primary interstitial, destroying the one before.</summary>
    public void RequestInterstitial()
    {
        if (!PassesAllGates)
        {
            return;
        }

        interstitial?.Destroy();
        var ad = Vexel.CreateInterstitial(InterstitialID);
        interstitial = ad;
        ad.OnLoaded += () => OnMainThread(() =>
        {
            PrintStatus("Interstitial ad loaded.");
            OnAdLoadedEvent.Invoke();
        });
        ad.OnFailedToLoad += error => OnMainThread(() =>
        {
            PrintStatus("Interstitial ad failed to load with error: " + error);
            OnAdFailedToLoadEvent.Invoke();
        });
        ad.OnOpening += () => OnMainThread(() =>
        {
            PrintStatus("Interstitial ad opening.");
            OnAdOpeningEvent.Invoke();
        });
        ad.OnClosed += () => OnMainThread(() =>
        {
            PrintStatus("Interstitial ad closed.");
            OnAdClosedEvent.Invoke();
            Vexel.Executor.ExecuteInUpdate(QueuedRequestInterstitial);
        });
        ad.OnFailedToShow += _ => PrintStatus("Interstitial ad failed to show.");
        ad.OnPaid += value => PrintStatus(PaidLine("Interstitial ad received a paid event.", value));
        ad.LoadAd(request());
    }

    /// <summary>Shows the loaded primary interstitial, or asks for a new one at the next frame.</summary>
    public void ShowInterstitial()
    {
        if (!PassesAllGates)
        {
            return;
        }

        if (interstitial is not null && interstitial.IsLoaded())
        {
            interstitial.Show();
            return;
        }

        NotReadyInterstitial();
    }

    /// <summary>Shows the loading overlay, the interstitial 2 s later, and hides the overlay 4 s after that (real time).</summary>
    public void ShowInterstitialWithLoading() => StartRoutine(ShowDelayAd());

    /// <summary>The primary interstitial, else the secondary one (not on API level 27), else a new primary request.</summary>
    public void CompleteAds()
    {
        if (!PassesAllGates)
        {
            return;
        }

        if (interstitial is not null && interstitial.IsLoaded())
        {
            interstitial.Show();
            return;
        }

        if (Quenta.IsInitialized && QuentaIntersialHandler && getSDKInt() != 27)
        {
            ShowInerstitialAd();
            LoadInerstitialAd();
            return;
        }

        NotReadyInterstitial();
    }

    /// <summary>The routine behind <see cref="ShowInterstitialWithLoading"/>.</summary>
    public IEnumerator ShowDelayAd()
    {
        SetShown(_LoadingScreen, true);
        yield return LoadingBeforeInterstitial;
        ShowInterstitial();
        yield return LoadingAfterInterstitial;
        SetShown(_LoadingScreen, false);
    }

    private void NotReadyInterstitial()
    {
        PrintStatus("Interstitial ad is not ready yet.");
        Vexel.Executor.ExecuteInUpdate(QueuedRequestInterstitial);
    }
}
