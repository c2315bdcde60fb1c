using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Ads;

/// <summary>
/// A watch-a-video button that asks the ad controller itself for the video (its watch-video routine with
/// the rewarded overlay): the primary network's when one is ready, else the secondary one's. The offer's
/// own reward goes on the controller first, so the video pays this offer and no earlier one.
/// </summary>
public sealed class VideoOffer : Component
{
    /// <summary>The offer's button; the button on the same object when unset.</summary>
    public Button? OfferButton;

    /// <summary>The reward callbacks run when the video pays.</summary>
    public GameEvent Reward = new();

    /// <summary>Asks for a video when one is ready; with none, does nothing (a notice beside it tells the player).</summary>
    public void Offer()
    {
        if (AdsController.Instance is not { } ads || !ads.HasRewardedVideoReady)
        {
            return;
        }

        ads.OnUserEarnedRewardEvent = Reward;
        ads.ShowWatchVideoAD(ads.IsRewaredVideo() ? AdNetworks.Vexel : AdNetworks.Quenta);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        OfferButton ??= GetComponent<Button>();
        OfferButton?.Clicked.Add(Offer);
    }
}
