/*
 * Checks the components that game screens use to trigger ads: the watch-a-video offer, the panel
 * that shows an interstitial, the banner mover and the reward button. A test builds an AdsGame,
 * usually runs its staged start-up, then adds one component to a scene object and sets it off by
 * opening the object, clicking or calling it. Time moves only through Step and RunFor, so the
 * waits in the tests mirror the delays in the components. Results are read from the controller's
 * fields and from what each network has on its full-screen surface.
 */
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Ads;

namespace CheckpointDrive.Game.Tests.Ads;

[Collection(GameStateCollection.Name)]
public sealed class AdTriggerTests
{
    [Theory]
    [InlineData(true, true, "Vexel")]
    [InlineData(true, false, "Vexel")]
    [InlineData(false, true, "Quenta")]
    [InlineData(false, false, null)]
    public void The_watch_video_offer_picks_the_primary_network_first_then_the_secondary(bool primaryReady, bool secondaryReady, string? expected)
    {
        // Fill rates are given before start-up because the first ads are requested there; a rate
        // of 0 leaves that network with nothing to show when the offer is used.
        using var ads = new AdsGame(null, ("ads.vexel.fillRate", primaryReady ? "1" : "0"), ("ads.quenta.fillRate", secondaryReady ? "1" : "0")).Started();
        var offer = OfferOn(ads, out _);
        var paid = 0;
        offer.RewadFunction.Add(() => paid++);

        offer.ShowWatchVideo();
        // The video starts about 3 s after the request, so 3.1 s lands just after it has opened.
        ads.RunFor(3.1);

        Assert.Equal(expected == "Vexel", ads.Vexel.Screen.FullScreen is not null);
        Assert.Equal(expected == "Quenta", ads.Quenta.Screen.FullScreen is not null);
        Assert.Equal(expected is not null, ads.Controller._RewardedLoading!.ActiveSelf);
        if (expected is null)
        {
            return;
        }

        // The controller holds the offer's own event object, not a copy, which is how the handler
        // added above gets called when the network reports the reward.
        Assert.Same(offer.RewadFunction, ads.Controller.OnUserEarnedRewardEvent);
        // Rewarded videos last 1 s in AdsGame, so after 1.2 s the video can be closed as watched.
        ads.RunFor(1.2);
        Assert.True(expected == "Vexel" ? ads.Vexel.Screen.Close() : ads.Quenta.Screen.Close());
        ads.RunFor(0.5);
        Assert.Equal(1, paid);
        // The secondary ends up ready whenever it can fill: either it was not used, or it loaded
        // another video after this one.
        Assert.Equal(secondaryReady, ads.Controller.QuentaRewardedHandler);
    }

    [Fact]
    public void The_offer_listens_to_the_button_on_its_own_object()
    {
        using var ads = new AdsGame().Started();
        OfferOn(ads, out var button);
        ads.Step();

        button.Clicked.Invoke();
        ads.RunFor(3.1);

        Assert.NotNull(ads.Vexel.Screen.FullScreen);
    }

    [Fact]
    public void A_panel_locks_its_buttons_for_9_5_s_then_swaps_the_banners()
    {
        using var ads = new AdsGame().Started();
        var canvas = UiBuilder.Canvas(ads.Game, "Canvas");
        var panel = UiBuilder.Panel(canvas.Object, "CompeletPanel").Object;
        // The panel is inactive while its component is added and filled in, so the later
        // SetActive(true) is the opening that starts the sequence.
        panel.SetActive(false);
        var next = UiBuilder.Button(panel, "Next", "Next");
        // The null entry checks that an empty slot in the button list does not stop the sequence.
        panel.AddComponent(new ShowAdsOnPannels { IsNative = true, IsCpBanner = true, _buttons = [next, null] });

        panel.SetActive(true);
        Assert.False(next.Interactable);
        // Time since opening adds up as 2.05 s with the overlay up, 5.05 s with the ad showing,
        // 9.35 s still locked and 9.55 s unlocked, which brackets the 9.5 s lock.
        ads.RunFor(2.05);
        Assert.True(ads.Controller._LoadingScreen!.ActiveSelf);
        ads.RunFor(3);
        Assert.NotNull(ads.Vexel.Screen.FullScreen);
        ads.Vexel.Screen.Close();
        ads.RunFor(4.3);
        Assert.False(next.Interactable);
        Assert.False(ads.Controller.showNativeAdBG);
        ads.RunFor(0.2);

        Assert.True(next.Interactable);
        Assert.False(ads.Controller._LoadingScreen.ActiveSelf);
        Assert.True(ads.Controller.showNativeAdBG);
        Assert.False(ads.Controller.showBannerAdBG);
        Assert.True(ads.Controller._CPBannerAd!.ActiveSelf);

        // Closing the panel must undo the swap, otherwise the native and cross-promotion banners
        // would stay over the next screen.
        panel.SetActive(false);
        Assert.False(ads.Controller.showNativeAdBG);
        Assert.False(ads.Controller._CPBannerAd.ActiveSelf);
        Assert.True(ads.Controller.showBannerAdBG);
    }

    [Fact]
    public void A_panel_closed_mid_sequence_keeps_its_buttons_locked_and_takes_the_overlay_away()
    {
        using var ads = new AdsGame().Started();
        var panel = ads.Game.CreateObject("FailPanel");
        panel.SetActive(false);
        var canvas = UiBuilder.Canvas(ads.Game, "Canvas");
        // The button sits on a separate canvas, so hiding the panel does not hide it and its lock
        // can still be judged.
        var retry = UiBuilder.Button(canvas.Object, "Retry", "Retry");
        panel.AddComponent(new ShowAdsOnPannels { _waitPlayAds = 0, _buttons = [retry] });

        panel.SetActive(true);
        ads.RunFor(1);
        Assert.True(ads.Controller._LoadingScreen!.ActiveSelf);
        panel.SetActive(false);
        // Ten seconds outlasts the full sequence, so one that had survived the closing would have
        // shown its ad and unlocked the button by now.
        ads.RunFor(10);

        Assert.False(retry.Interactable);
        Assert.False(ads.Controller._LoadingScreen.ActiveSelf);
        Assert.Null(ads.Vexel.Screen.FullScreen);
    }

    [Fact]
    public void SetBannerPosition_moves_the_banner_when_its_screen_opens()
    {
        using var ads = new AdsGame().Started();
        var screen = ads.Game.CreateObject("StageSelectPanel");
        screen.SetActive(false);
        screen.AddComponent(new SetBannerPosition { _BannerPostions = 1 });

        screen.SetActive(true);

        Assert.Equal(1, ads.Controller._BannerPostions);
        Assert.Equal(CheckpointDrive.Kits.Ads.Vexel.AdPosition.Bottom, ads.Controller.bannerView!.Position);
    }

    [Fact]
    public void ShowQuenta_lets_game_time_run_again()
    {
        using var ads = new AdsGame().Load();
        var reward = ads.Game.CreateObject("Hud").AddComponent<showreward>();
        ads.Game.Time.TimeScale = 0;

        reward.ShowRewardedVideoAd();
        Assert.Equal(0f, ads.Game.Time.TimeScale);
        // No frame runs between the calls, so the time scale has to change inside ShowQuenta
        // itself.
        reward.ShowQuenta();
        Assert.Equal(1f, ads.Game.Time.TimeScale);
    }

    private static WatchVideo OfferOn(AdsGame ads, out Button button)
    {
        var canvas = UiBuilder.Canvas(ads.Game, "Canvas");
        button = UiBuilder.Button(canvas.Object, "WatchVideo", "Watch a video");
        return button.Object.AddComponent<WatchVideo>();
    }
}
