/*
 * Exercises the controller's interstitial and rewarded paths on two simulated networks, Vexel as
 * the primary and Quenta as the secondary. A test sets fill rates or the API level, runs the
 * start-up so that the first ads are loaded or refused, calls one controller method and steps time
 * until the network's callbacks have arrived. Queue length, log lines, the full-screen surfaces,
 * the overlays and the game's time scale then show which path was taken. Requests are queued on
 * the main thread, so queue counts must be read before the next frame empties it.
 */
using CheckpointDrive.Game.Ads;
using CheckpointDrive.Kits.Ads.Vexel;
using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Game.Tests.Ads;

[Collection(GameStateCollection.Name)]
public sealed class AdsControllerFullScreenTests
{
    /// <summary>
    /// The ways a rewarded video can end: closed after it was watched, skipped by the player while
    /// running, or broken off by the network.
    /// </summary>
    public enum Ending
    {
        Close,
        Skip,
        BreakOff,
    }

    [Fact]
    public void ShowInterstitial_twice_in_a_frame_queues_two_requests_and_leaves_one_loading()
    {
        using var ads = new AdsGame(null, ("ads.vexel.fillRate", "0")).Started();
        // Start-up ran with no fill and left no interstitial; raising the rate now lets the next
        // request succeed.
        ads.Vexel.Simulation.FillRate = 1;
        // The queue may already hold work, so the tests compare against this starting length and
        // not against zero.
        var pending = ads.Game.MainThread.Pending;

        ads.Controller.ShowInterstitial();
        ads.Controller.ShowInterstitial();

        Assert.Equal(pending + 2, ads.Game.MainThread.Pending);
        Assert.Equal(2, ads.Count("Interstitial ad is not ready yet."));
        var loadedBefore = ads.Count("Interstitial ad loaded.");
        ads.Step(3);
        // Two requests were queued but just one load is reported, so the pair must not produce two
        // loaded ads.
        Assert.Equal(loadedBefore + 1, ads.Count("Interstitial ad loaded."));
        Assert.True(ads.Controller.interstitial!.IsLoaded());
    }

    [Fact]
    public void CompleteAds_prefers_the_primary_interstitial_and_leaves_the_secondary_ready()
    {
        using var ads = new AdsGame().Started();

        ads.Controller.CompleteAds();
        ads.Step();

        Assert.NotNull(ads.Vexel.Screen.FullScreen);
        Assert.Null(ads.Quenta.Screen.FullScreen);
        Assert.True(ads.Controller.QuentaIntersialHandler);
        Assert.Equal(1, ads.Count("Interstitial ad opening."));
    }

    [Fact]
    public void CompleteAds_falls_back_to_the_secondary_interstitial_and_loads_it_again()
    {
        using var ads = new AdsGame(null, ("ads.vexel.fillRate", "0")).Started();

        ads.Controller.CompleteAds();
        // Showing the secondary ad uses it up at once; the flag turns true again after the next
        // frame, when the replacement has loaded.
        Assert.False(ads.Controller.QuentaIntersialHandler);
        ads.Step();

        Assert.NotNull(ads.Quenta.Screen.FullScreen);
        // The fallback is chosen without trying to show the primary, since a failed attempt would
        // have logged this line.
        Assert.Equal(0, ads.Count("Interstitial ad is not ready yet."));
        Assert.True(ads.Controller.QuentaIntersialHandler);
    }

    [Fact]
    public void CompleteAds_on_api_level_27_never_shows_the_secondary_interstitial()
    {
        using var ads = new AdsGame(null, ("ads.vexel.fillRate", "0"));
        // The level must be set before Started, because start-up reads it.
        ads.Platform.ApiLevel = 27;
        ads.Started();
        // The device still counts as eligible, so the missing fallback comes from the API level
        // and not from the device being excluded.
        Assert.True(ads.Controller.DeviceInculdeExculde_Flag);
        var pending = ads.Game.MainThread.Pending;

        ads.Controller.CompleteAds();

        Assert.Equal(pending + 1, ads.Game.MainThread.Pending);
        Assert.Equal(1, ads.Count("Interstitial ad is not ready yet."));
        ads.Step();
        Assert.Null(ads.Quenta.Screen.FullScreen);
        // The secondary ad is still loaded, which shows that it was held back and not merely
        // unavailable.
        Assert.True(ads.Controller.QuentaIntersialHandler);
    }

    [Fact]
    public void IsRewaredVideo_after_a_failed_load_answers_false_without_a_new_request_and_ShowRewaredVideo_asks_again()
    {
        using var ads = new AdsGame(null, ("ads.vexel.fillRate", "0")).Started();
        Assert.Equal(1, ads.Count("Reward ad failed to load."));
        var pending = ads.Game.MainThread.Pending;

        // Asking for readiness has no side effect here, whereas the show call below logs the miss
        // and queues a new request. Callers can therefore poll the first one freely.
        Assert.False(ads.Controller.IsRewaredVideo());
        Assert.Equal(pending, ads.Game.MainThread.Pending);
        Assert.Equal(0, ads.Count("Rewarded ad is not ready yet."));

        ads.Controller.ShowRewaredVideo();
        Assert.Equal(pending + 1, ads.Game.MainThread.Pending);
        Assert.Equal(1, ads.Count("Rewarded ad is not ready yet."));
    }

    [Theory]
    [InlineData("Vexel", Ending.Close, 1)]
    [InlineData("Vexel", Ending.Skip, 0)]
    [InlineData("Vexel", Ending.BreakOff, 0)]
    [InlineData("Quenta", Ending.Close, 1)]
    [InlineData("Quenta", Ending.Skip, 0)]
    [InlineData("Quenta", Ending.BreakOff, 0)]
    public void A_rewarded_video_pays_once_when_watched_and_never_leaves_the_overlay_or_game_time_held(string network, Ending ending, int rewards)
    {
        using var ads = new AdsGame().Started();
        var paid = 0;
        ads.Controller.OnUserEarnedRewardEvent.Add(() => paid++);
        var kit = network == "Vexel" ? ads.Vexel.Simulation : ads.Quenta.Simulation;
        if (ending == Ending.BreakOff)
        {
            // The outcome has to be forced before the request, as it applies to the next show of
            // that network.
            kit.ForceNextShows(ShowOutcome.BreakOff);
        }

        ads.Controller.ShowWatchVideoAD(network);
        ads.RunFor(3.1);
        Assert.True(ads.Controller._RewardedLoading!.ActiveSelf);
        // Quenta videos hold game time at 0 while they run and Vexel videos leave it at 1, so only
        // the former depend on a callback to set the game moving again.
        Assert.Equal(network == "Quenta" ? 0f : 1f, ads.Game.Time.TimeScale);

        // The video lasts 1 s: 1.2 s makes it closable, while 0.2 s leaves it running so that a
        // skip is still possible.
        ads.RunFor(ending == Ending.Close ? 1.2 : 0.2);
        var screen = network == "Vexel" ? ads.Vexel.Screen.FullScreen : ads.Quenta.Screen.FullScreen;
        if (ending == Ending.Close)
        {
            Assert.True(network == "Vexel" ? ads.Vexel.Screen.Close() : ads.Quenta.Screen.Close());
        }
        else if (ending == Ending.Skip)
        {
            Assert.True(network == "Vexel" ? ads.Vexel.Screen.Skip() : ads.Quenta.Screen.Skip());
        }

        // This leaves time for the closing callbacks; the overlay and the time scale have to
        // recover in all three endings, though only a watched video pays.
        ads.RunFor(1);
        Assert.Equal(rewards, paid);
        Assert.False(ads.Controller._RewardedLoading.ActiveSelf);
        Assert.Equal(1f, ads.Game.Time.TimeScale);
        Assert.Null(ads.Vexel.Screen.FullScreen);
        Assert.Null(ads.Quenta.Screen.FullScreen);
    }

    /// <summary>
    /// Names are matched with case, so "vexel" and "" select neither network. They log neither
    /// failure line, yet the overlay must still come down.
    /// </summary>
    [Theory]
    [InlineData("Vexel")]
    [InlineData("Quenta")]
    [InlineData("vexel")]
    [InlineData("")]
    public void The_rewarded_overlay_is_released_when_no_video_can_start(string network)
    {
        using var ads = new AdsGame(null, ("ads.fillRate", "0")).Started();

        ads.Controller.ShowWatchVideoAD(network);
        // The two waits, 2.9 s and then 3.2 s in total, bracket the 3 s delay after which the show
        // is tried and the overlay released.
        ads.RunFor(2.9);
        Assert.True(ads.Controller._RewardedLoading!.ActiveSelf);
        ads.RunFor(0.3);

        Assert.False(ads.Controller._RewardedLoading.ActiveSelf);
        Assert.Equal(network == "Vexel" ? 1 : 0, ads.Count("Rewarded ad is not ready yet."));
        Assert.Equal(network == "Quenta" ? 1 : 0, ads.Count("OnQuentaAdsShowFailure"));
    }

    [Fact]
    public void ShowInterstitialWithLoading_keeps_the_overlay_up_for_6_s_of_real_time_while_game_time_is_held()
    {
        using var ads = new AdsGame().Started();
        // With game time stopped, the sequence can advance only if its waits count real time.
        ads.Game.Time.TimeScale = 0;

        ads.Controller.ShowInterstitialWithLoading();
        Assert.True(ads.Controller._LoadingScreen!.ActiveSelf);
        // Running totals are 1.9 s without an ad, 2.1 s with it, 5.9 s with the overlay still up
        // and 6.1 s with it gone. The ad is never closed here, so the overlay's end does not
        // depend on that.
        ads.RunFor(1.9);
        Assert.Null(ads.Vexel.Screen.FullScreen);
        ads.RunFor(0.2);
        Assert.NotNull(ads.Vexel.Screen.FullScreen);
        ads.RunFor(3.8);
        Assert.True(ads.Controller._LoadingScreen.ActiveSelf);
        ads.RunFor(0.2);
        Assert.False(ads.Controller._LoadingScreen.ActiveSelf);
    }

    [Fact]
    public void Paid_lines_have_no_closing_parenthesis()
    {
        using var ads = new AdsGame().Started();

        // The native banner shares the standard banner's label.
        Assert.Equal(2, ads.CountStarting("Banner ad received a paid event. (currency: USD, value: "));
        ads.Controller.ShowInterstitial();
        ads.Step();
        Assert.Equal(1, ads.CountStarting("Interstitial ad received a paid event. (currency: USD, value: "));
        // The expected text ends right after the amount; anything that reads these log lines must
        // not look for a closing parenthesis.
        Assert.Equal(
            "Rewarded ad received a paid event. (currency: EUR, value: 1250",
            AdsController.PaidLine("Rewarded ad received a paid event.", new AdValue("EUR", 1250)));
    }
}
