using System.Diagnostics;

namespace CheckpointDrive.Game.Tests.Ads;

[Collection(AdsCollection.Name)]
public sealed class AdsThreadingTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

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
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < Patience, "the kits' callbacks did not arrive");
            ads.Step();
            Thread.Yield();
        }
    }
}
