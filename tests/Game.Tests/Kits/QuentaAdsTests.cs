/*
 * Checks the Quenta ad kit from initialising through loading and showing to completion. A
 * recording listener turns each callback into a line of text, and the tests compare those lines,
 * in order, with what they expect. Time passes only when a test steps the game, so closing and
 * rewards depend on the seconds each test runs.
 */
using CheckpointDrive.Kits.Ads.Quenta;
using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Game.Tests.Kits;

[Collection(GameStateCollection.Name)]
public sealed class QuentaAdsTests
{
    [Fact]
    public void Interstitial_placement_loads_shows_and_completes_in_listener_order()
    {
        using var test = new KitGame();
        var (ads, listener) = ReadyKit(test);
        ads.Load("video", listener);
        ads.Show("video", listener);
        Assert.Equal(FullScreenKind.Interstitial, ads.Screen.FullScreen!.Value.Kind);
        ads.Screen.Click();
        // Closing is refused while the ad has just begun, and the refusal must not reach the
        // listener, as the exact list below confirms.
        Assert.False(ads.Screen.Close());
        test.RunFor(5.1);
        Assert.True(ads.Screen.Close());

        Assert.Equal(
            ["init complete", "loaded video", "started video", "clicked video", "completed video Completed"],
            listener.Calls);
    }

    [Theory]
    [InlineData(false, QuentaShowCompletionState.Completed)]
    [InlineData(true, QuentaShowCompletionState.Skipped)]
    public void Rewarded_placement_completes_when_watched_and_is_skipped_when_cut_short(bool skip, QuentaShowCompletionState expected)
    {
        using var test = new KitGame();
        var (ads, listener) = ReadyKit(test);
        ads.Load("rewardedVideo", listener);
        ads.Show("rewardedVideo", listener);
        test.RunFor(1);
        if (skip)
        {
            Assert.True(ads.Screen.Skip());
        }
        else
        {
            // With the second already run this makes 5.1 in all, enough to earn the reward and
            // allow closing.
            test.RunFor(4.1);
            Assert.True(ads.Screen.FullScreen!.Value.RewardEarned);
            Assert.True(ads.Screen.Close());
        }

        Assert.Equal($"completed rewardedVideo {expected}", listener.Calls[^1]);
        // Skipping or closing must report the end once; a second report could pay a reward twice.
        Assert.Single(listener.Calls, c => c.StartsWith("completed", StringComparison.Ordinal));
    }

    [Fact]
    public void A_show_uses_up_the_loaded_ad_and_a_second_show_fails_not_ready()
    {
        using var test = new KitGame();
        var (ads, listener) = ReadyKit(test);
        // Nothing is loaded yet, so this fails at once. The last show runs while the ad is still
        // up, and still reports NotReady instead of AlreadyShowing: a missing ad is checked for
        // first.
        ads.Show("video", listener);
        ads.Load("video", listener);
        ads.Show("video", listener);
        ads.Show("video", listener);

        Assert.Equal(
            ["init complete", "show failed video NotReady", "loaded video", "started video", "show failed video NotReady"],
            listener.Calls);
    }

    [Fact]
    public void A_show_that_breaks_off_completes_as_failed()
    {
        using var test = new KitGame();
        var (ads, listener) = ReadyKit(test);
        // Must be set before Show, which takes its outcome from it. The ad then ends by itself,
        // without a call to Close.
        ads.Simulation.ForceNextShows(ShowOutcome.BreakOff);
        ads.Load("video", listener);
        ads.Show("video", listener);
        test.RunFor(3);

        Assert.Equal("completed video Failed", listener.Calls[^1]);
        Assert.Null(ads.Screen.FullScreen);
    }

    [Theory]
    [InlineData("", false, "init failed InvalidArgument")]
    [InlineData("1234567", true, "init failed InternalError")]
    [InlineData("1234567", false, "init complete")]
    public void Initialisation_reports_complete_or_failed(string gameId, bool initFails, string expected)
    {
        // The failure is forced through a setting, so it has to be given when the game is created.
        using var test = new KitGame(("ads.quenta.initFails", initFails ? "true" : "false"));
        var ads = QuentaAds.For(test.Game);
        var listener = new RecordingQuentaListener();
        ads.Initialize(gameId, testMode: true, listener);

        Assert.Equal([expected], listener.Calls);
        Assert.Equal(expected == "init complete", ads.IsInitialized);
    }

    [Fact]
    public void Offline_loads_fail_with_a_network_error()
    {
        using var test = new KitGame(("ads.offline", "true"));
        var (ads, listener) = ReadyKit(test);
        ads.Load("video", listener);

        Assert.Equal("load failed video NetworkError", listener.Calls[^1]);
    }

    private static (QuentaAds Ads, RecordingQuentaListener Listener) ReadyKit(KitGame test)
    {
        var ads = QuentaAds.For(test.Game);
        var listener = new RecordingQuentaListener();
        // Inline mode answers during this call, which is why the expected lists begin with "init
        // complete".
        ads.Initialize("1234567", testMode: true, listener);
        return (ads, listener);
    }
}
