namespace CheckpointDrive.Game.Tests.Ads;

[Collection(GameStateCollection.Name)]
public sealed class AdsThreadingTests
{
    // Headless, the kits' delays count on the game's clock: a minute of game time is plenty.
    private const int PatienceFrames = 60 * 60;

    [Fact]
    public void Callbacks_from_the_kits_worker_threads_reach_game_state_only_on_the_main_thread()
    {
        using var ads = new AdsGame(null, ("ads.mode", "threaded"), ("ads.initDelayMs", "0"), ("ads.loadDelayMs", "1")) { PumpKits = false };
        var main = Environment.CurrentManagedThreadId;
        var offThread = 0;
        var raised = 0;
        void Check()
        {
            raised++;
            offThread += Environment.CurrentManagedThreadId == main ? 0 : 1;
        }

        ads.Load();
        var c = ads.Controller;
        foreach (var e in new[] { c.OnAdLoadedEvent, c.OnAdOpeningEvent, c.OnAdClosedEvent, c.OnUserEarnedRewardEvent, c.OnAdFailedToLoadEvent })
        {
            e.Add(Check);
        }

        RunUntil(ads, () => c.QuentaRewardedHandler && c.rewardedAd?.IsLoaded() == true);
        c.ShowRewaredVideo();
        RunUntil(ads, () => ads.Vexel.Screen.FullScreen is { CloseEnabled: true });
        Assert.True(ads.Vexel.Screen.Close());
        RunUntil(ads, () => ads.Count("Reward ad closed.") == 1);
        c.ShowWatchVideoAD("Quenta");
        // The screen can become closable on the kit's thread before its show-started callback, which
        // pauses the game, has reached the main thread: wait for both.
        RunUntil(ads, () => ads.Quenta.Screen.FullScreen is { CloseEnabled: true } && ads.Game.Time.TimeScale == 0f);
        Assert.True(ads.Quenta.Screen.Close());
        RunUntil(ads, () => ads.Count("rewared Player") == 1);

        Assert.Equal(0, offThread);
        Assert.True(raised >= 7);
        Assert.Equal(0, ads.Errors);
        Assert.Equal(1f, ads.Game.Time.TimeScale);
        Assert.False(c._RewardedLoading!.ActiveSelf);
    }

    private static void RunUntil(AdsGame ads, Func<bool> condition)
    {
        for (var frames = 0; !condition(); frames++)
        {
            Assert.True(frames < PatienceFrames, "the kits' callbacks did not arrive");
            ads.Step();
        }
    }
}
