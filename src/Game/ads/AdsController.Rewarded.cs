using System.Collections;
using System.Globalization;
using CheckpointDrive.Kits.Ads.Vexel;

namespace CheckpointDrive.Game.Ads;

public sealed partial class AdsController
{
    private static readonly WaitRealSeconds RewardedOverlayWait = new(3f);

    /// <summary>The current primary rewarded video.</summary>
    public RewardedAd? rewardedAd;

    private Action? _requestRewarded;
    private bool _rewardedShowAsked;

    private Action QueuedRequestRewarded => _requestRewarded ??= RequestRewardBasedVideo;

    /// <summary>Creates and loads a primary rewarded video; the one before is dropped.</summary>
    public void RequestRewardBasedVideo()
    {
        if (!PassesAllGates)
        {
            return;
        }

        var ad = Vexel.CreateRewardedAd(RewardedVideoID);
        rewardedAd = ad;
        ad.OnLoaded += () => OnMainThread(() =>
        {
            PrintStatus("Reward ad loaded.");
            OnAdLoadedEvent.Invoke();
        });
        ad.OnFailedToLoad += _ => OnMainThread(() =>
        {
            PrintStatus("Reward ad failed to load.");
            OnAdFailedToLoadEvent.Invoke();
        });
        ad.OnOpening += () => OnMainThread(() =>
        {
            PrintStatus("Reward ad opening.");
            OnAdOpeningEvent.Invoke();
        });
        ad.OnFailedToShow += error => OnMainThread(() =>
        {
            SetShown(_RewardedLoading, false);
            PrintStatus("Reward ad failed to show with error: " + error);
            OnAdFailedToShowEvent.Invoke();
        });
        ad.OnClosed += () => OnMainThread(() =>
        {
            SetShown(_RewardedLoading, false);
            PrintStatus("Reward ad closed.");
            OnAdClosedEvent.Invoke();
            Vexel.Executor.ExecuteInUpdate(QueuedRequestRewarded);
        });
        ad.OnEarnedReward += reward => OnMainThread(() =>
        {
            SetShown(_RewardedLoading, false);
            PrintStatus("User earned Reward ad reward: " + reward.Amount.ToString(CultureInfo.InvariantCulture));
            OnUserEarnedRewardEvent.Invoke();
        });
        ad.OnPaid += value => PrintStatus(PaidLine("Rewarded ad received a paid event.", value));
        ad.LoadAd(request());
    }

    /// <summary>
    /// Whether a rewarded video is ready on either network, asked as the watch-video offer would choose but
    /// without its side effects (no request, no log line), so a screen can tell the player there is none.
    /// </summary>
    public bool HasRewardedVideoReady =>
        (isVexelInitialized && IsInternetAvailable() && rewardedAd?.IsLoaded() == true) || QuentaRewardedHandler;

    /// <summary>Whether a primary rewarded video is ready; asks for one at the next frame when none exists.</summary>
    public bool IsRewaredVideo()
    {
        if (!isVexelInitialized || !IsInternetAvailable())
        {
            return false;
        }

        if (rewardedAd is not null)
        {
            return rewardedAd.IsLoaded();
        }

        NotReadyRewarded();
        return false;
    }

    /// <summary>Shows the loaded primary rewarded video, or asks for a new one at the next frame.</summary>
    public void ShowRewaredVideo()
    {
        if (!PassesAllGates)
        {
            return;
        }

        if (rewardedAd is not null && rewardedAd.IsLoaded())
        {
            _rewardedShowAsked = true;
            rewardedAd.Show();
            return;
        }

        NotReadyRewarded();
    }

    /// <summary>Starts a rewarded video on the named network ("Vexel" or "Quenta") after the rewarded overlay.</summary>
    public void ShowWatchVideoAD(string ADNetwork) => StartRoutine(WatchVideo(ADNetwork));

    /// <summary>The routine behind <see cref="ShowWatchVideoAD"/>.</summary>
    public IEnumerator WatchVideo(string ADNetwork)
    {
        SetShown(_RewardedLoading, true);
        yield return RewardedOverlayWait;
        StartRewardedShow(ADNetwork);
        ReleaseRewardedLoadingIfNoShow();
    }

    /// <summary>Asks the named network for its rewarded video; any other text asks nothing.</summary>
    internal void StartRewardedShow(string network)
    {
        _rewardedShowAsked = false;
        if (network == AdNetworks.Quenta)
        {
            ShowRewardedAd();
            LoadRewardedAd();
        }
        else if (network == AdNetworks.Vexel)
        {
            ShowRewaredVideo();
        }
    }

    /// <summary>
    /// Hides the rewarded overlay when the last attempt asked no kit for a show. Only a show that a
    /// kit has accepted ends in a callback that hides the overlay (closed, failed, completed); with no
    /// ready ad or an unknown network nothing would ever come, and the overlay would trap the player.
    /// </summary>
    internal void ReleaseRewardedLoadingIfNoShow()
    {
        if (!_rewardedShowAsked)
        {
            SetShown(_RewardedLoading, false);
        }
    }

    private void NotReadyRewarded()
    {
        PrintStatus("Rewarded ad is not ready yet.");
        Vexel.Executor.ExecuteInUpdate(QueuedRequestRewarded);
    }
}
