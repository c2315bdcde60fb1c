using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Ads;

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
    /// the bottom on the stage list, and turns the title panel's watch-a-video button into an offer that
    /// pays through <paramref name="watchVideoReward"/> (the menu's <c>WatchVIdeo</c>).
    /// </summary>
    public static void AttachToMenu(
        SceneObject menuRoot, SceneObject? titlePanel, SceneObject? stageListPanel, Button? watchVideoButton, Action? watchVideoReward)
    {
        ArgumentNullException.ThrowIfNull(menuRoot);
        menuRoot.AddComponent<InitializeAds>();
        Anchor(titlePanel, TopAnchor);
        Anchor(stageListPanel, BottomAnchor);
        AttachWatchVideo(watchVideoButton, watchVideoReward);
    }

    /// <summary>The coin store's watch-a-video offer, paying through <paramref name="reward"/> (the store's <c>RewardForWatchVideo</c>).</summary>
    public static WatchVideo? AttachToCoinStore(Button? watchVideoButton, Action? reward) => AttachWatchVideo(watchVideoButton, reward);

    /// <summary>
    /// The driving scene: the banner at the top while driving (the controls sit at the bottom); the
    /// level-complete panel plays an interstitial and shows the native banner, the failure panel plays
    /// one and swaps in the cross-promotion banner, each locking its own buttons until it is done; the
    /// HUD carries <see cref="showreward"/> for buttons that resume game time after a video.
    /// </summary>
    public static void AttachToDrivingScene(
        SceneObject hudRoot, SceneObject? completePanel, IReadOnlyList<Button?>? completeButtons, SceneObject? failPanel, IReadOnlyList<Button?>? failButtons)
    {
        ArgumentNullException.ThrowIfNull(hudRoot);
        Anchor(hudRoot, TopAnchor);
        hudRoot.AddComponent<showreward>();
        PanelAds(completePanel, completeButtons, native: true, crossPromotion: false);
        PanelAds(failPanel, failButtons, native: false, crossPromotion: true);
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
