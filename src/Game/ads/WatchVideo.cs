using System.Collections;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Ads;

/// <summary>
/// Turns a button into a watch-a-video-for-a-reward offer: the primary network's video when one is
/// ready, else the secondary one; the offer's own reward callbacks run when the video pays.
/// </summary>
public sealed class WatchVideo : Component
{
    private static readonly WaitRealSeconds OverlayWait = new(3f);

    /// <summary>The offer's button; the button on the same object when unset.</summary>
    public Button? WatchVideoButton;

    /// <summary>The reward callbacks run when the video pays.</summary>
    public GameEvent RewadFunction = new();

    /// <summary>The click handler: picks the network with a ready video, or does nothing.</summary>
    public void ShowWatchVideo()
    {
        var ads = AdsController.Instance;
        if (ads is null)
        {
            return;
        }

        string network;
        if (ads.IsRewaredVideo())
        {
            network = AdNetworks.Vexel;
        }
        else if (ads.QuentaRewardedHandler)
        {
            network = AdNetworks.Quenta;
        }
        else
        {
            return;
        }

        StartRoutine(DelayAd(network));
    }

    /// <summary>Puts this offer's rewards on the controller, shows the rewarded overlay and asks for the video 3 s later.</summary>
    public IEnumerator DelayAd(string ADNetwork)
    {
        var ads = AdsController.Instance;
        if (ads is null)
        {
            yield break;
        }

        ads.OnUserEarnedRewardEvent = RewadFunction;
        if (ads._RewardedLoading is { IsDestroyed: false } overlay)
        {
            overlay.SetActive(true);
        }

        yield return OverlayWait;
        ads.StartRewardedShow(ADNetwork);
        ads.ReleaseRewardedLoadingIfNoShow();
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        WatchVideoButton ??= GetComponent<Button>();
        if (WatchVideoButton is null)
        {
            Game.Log.Warning($"WatchVideo on {Object.Path} has no button to listen to");
            return;
        }

        WatchVideoButton.Clicked.Add(ShowWatchVideo);
    }
}
