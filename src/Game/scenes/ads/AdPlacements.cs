using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Ads;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Scenes.Ads;

/// <summary>
/// Puts the ad trigger components on the game's screens, so that the screens' own controllers need
/// not know about ads. The scene builders call one method each once their objects exist.
/// </summary>
public static class AdPlacements
{
    /// <summary>The standard banner's anchor on screens whose own content keeps the top free.</summary>
    public const int TopAnchor = 0;

    /// <summary>The standard banner's anchor on screens with a header at the top.</summary>
    public const int BottomAnchor = 1;

    /// <summary>The splash scene starts advertising, so the primary network is ready by the menu.</summary>
    public static void AttachToSplash(SceneObject splashRoot)
    {
        ArgumentNullException.ThrowIfNull(splashRoot);
        splashRoot.AddComponent<InitializeAds>();
    }

    /// <summary>
    /// The menu: makes sure the controller exists, keeps the banner at the top on the title panel and at
    /// the bottom on the stage list, where the native banner shows while the list is open; the title
    /// panel's watch-a-video button becomes an offer through the controller's own video routine that
    /// pays through <paramref name="watchVideoReward"/> (the menu's <c>WatchVIdeo</c>), with the "no
    /// video" notice of <paramref name="popups"/> when nothing is ready.
    /// </summary>
    public static void AttachToMenu(
        SceneObject menuRoot, SceneObject? titlePanel, SceneObject? stageListPanel, Button? watchVideoButton, Action? watchVideoReward, PopupManager? popups)
    {
        ArgumentNullException.ThrowIfNull(menuRoot);
        menuRoot.AddComponent<InitializeAds>();
        Anchor(titlePanel, TopAnchor);
        Anchor(stageListPanel, BottomAnchor);
        PanelAds(stageListPanel, null, native: true, crossPromotion: false);
        if (watchVideoButton is not null)
        {
            var offer = watchVideoButton.Object.AddComponent(new VideoOffer { OfferButton = watchVideoButton });
            if (watchVideoReward is not null)
            {
                offer.Reward.Add(watchVideoReward);
            }

            VideoButtonExtras(watchVideoButton, popups);
        }
    }

    /// <summary>
    /// The coin store's watch-a-video offer, paying through <paramref name="reward"/> (the store's
    /// <c>RewardForWatchVideo</c>), with the menu's "no video" notice of <paramref name="popups"/>.
    /// </summary>
    public static WatchVideo? AttachToCoinStore(Button? watchVideoButton, Action? reward, PopupManager? popups)
    {
        var offer = AttachWatchVideo(watchVideoButton, reward);
        if (watchVideoButton is not null)
        {
            VideoButtonExtras(watchVideoButton, popups);
        }

        return offer;
    }

    /// <summary>
    /// The driving scene: the banner at the top while driving (the controls sit at the bottom); the pause
    /// panel plays an interstitial and shows the native banner, the failure panel plays one and swaps in
    /// the cross-promotion banner, locking its own buttons until it is done; the level-complete panel
    /// shows our own titles in the native slot; the HUD carries <see cref="showreward"/>.
    /// </summary>
    public static void AttachToDrivingScene(
        SceneObject hudRoot, SceneObject? pausePanel, SceneObject? completePanel, SceneObject? failPanel, IReadOnlyList<Button?>? failButtons)
    {
        ArgumentNullException.ThrowIfNull(hudRoot);
        Anchor(hudRoot, TopAnchor);
        hudRoot.AddComponent<showreward>();
        PanelAds(pausePanel, null, native: true, crossPromotion: false);
        completePanel?.AddComponent<CrossPromotionSlot>();
        PanelAds(failPanel, failButtons, native: false, crossPromotion: true);
    }

    // Every video offer also lets game time run again (a secondary network's video holds it until it
    // reports back) and tells the player when no video is ready.
    private static void VideoButtonExtras(Button button, PopupManager? popups)
    {
        var rewards = button.Object.AddComponent<showreward>();
        button.Clicked.Add(rewards.ShowRewardedVideoAd);
        button.Clicked.Add(rewards.ShowQuenta);
        button.Object.AddComponent(new NoVideoNotice { OfferButton = button, Popups = popups });
    }

    private static void Anchor(SceneObject? screen, int anchor)
    {
        if (screen is not null)
        {
            screen.AddComponent(new SetBannerPosition { _BannerPostions = anchor });
        }
    }

    private static void PanelAds(SceneObject? panel, IReadOnlyList<Button?>? buttons, bool native, bool crossPromotion)
    {
        if (panel is not null)
        {
            panel.AddComponent(new ShowAdsOnPannels { IsNative = native, IsCpBanner = crossPromotion, _buttons = [.. buttons ?? []] });
        }
    }

    private static WatchVideo? AttachWatchVideo(Button? button, Action? reward)
    {
        if (button is null)
        {
            return null;
        }

        var offer = new WatchVideo { WatchVideoButton = button };
        if (reward is not null)
        {
            offer.RewadFunction.Add(reward);
        }

        return button.Object.AddComponent(offer);
    }
}
