/*
 * Plays an hour of random ad use against one controller and checks that each watched video paid
 * exactly once and that no ad, overlay or time hold is left behind. Each frame may trigger a
 * controller action, may toggle the network connection, lets a simulated player close or skip what
 * is showing, and then steps the game. A calm closing phase lets unfinished ads end before the
 * totals are compared.
 */
using CheckpointDrive.Engine.Platform;
using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Game.Tests.Ads;

[Collection(GameStateCollection.Name)]
public sealed class AdsSoakTests
{
    /// <summary>
    /// At 0.1 s a frame, the 36,000 frames of the main loop make 3,600 s, which is the hour.
    /// </summary>
    private const double FrameSeconds = 0.1;

    [Fact]
    public void An_hour_of_random_ad_traffic_loses_no_reward_and_leaves_nothing_on_the_screen()
    {
        using var ads = new AdsGame(null, ("ads.fillRate", "0.7"), ("ads.failureRate", "0.1"), ("ads.rewardedSeconds", "4"), ("ads.interstitialSeconds", "3"));
        // A fixed seed repeats the same choices on each run, so a failure can be replayed. Adding
        // or reordering draws changes the whole sequence.
        var dice = new Random(20240611);
        var paid = 0;
        var watched = 0;
        ads.Load();
        // The handler is added after Load because the controller does not exist until the scene is
        // built.
        ads.Controller.OnUserEarnedRewardEvent.Add(() => paid++);

        for (var frame = 0; frame < 36_000; frame++)
        {
            if (dice.NextDouble() < 0.05)
            {
                Act(ads, dice);
            }

            if (dice.NextDouble() < 0.001)
            {
                ads.Platform.Reachability = ads.Platform.Reachability == Reachability.NotReachable ? Reachability.CarrierData : Reachability.NotReachable;
            }

            watched += Player(ads, dice);
            // Callbacks are delivered in roughly six frames out of ten, so they pile up and arrive
            // late, as they might from a slow network.
            Frame(ads, pump: dice.NextDouble() < 0.6);
        }

        ads.Platform.Reachability = Reachability.LocalAreaNetwork;
        // Another 60 s runs with a connection, steady callbacks, no skips and no new actions, so
        // what is still queued or playing can finish.
        for (var frame = 0; frame < 600; frame++)
        {
            watched += Player(ads, dice, skipChance: 0);
            Frame(ads, pump: true);
        }

        // Without a minimum, a run in which no video ever played would pass the comparison below
        // with 0 equal to 0.
        Assert.True(watched > 20, $"only {watched} videos were watched");
        // Equality catches both a lost reward and one paid twice.
        Assert.Equal(watched, paid);
        Assert.Null(ads.Vexel.Screen.FullScreen);
        Assert.Null(ads.Quenta.Screen.FullScreen);
        Assert.False(ads.Controller._LoadingScreen!.ActiveSelf);
        Assert.False(ads.Controller._RewardedLoading!.ActiveSelf);
        Assert.Equal(1f, ads.Game.Time.TimeScale);
        Assert.Equal(0, ads.Errors);
    }

    private static void Frame(AdsGame ads, bool pump)
    {
        ads.PumpKits = pump;
        ads.Step(1, FrameSeconds);
    }

    private static void Act(AdsGame ads, Random dice)
    {
        var c = ads.Controller;
        switch (dice.Next(15))
        {
            case 0: c.ShowBanner(); break;
            case 1: c.HideBanner(); break;
            case 2: c.ShowInterstitial(); break;
            case 3: c.CompleteAds(); break;
            case 4: c.ShowInterstitialWithLoading(); break;
            case 5: c.ShowWatchVideoAD(dice.Next(2) == 0 ? "Vexel" : "Quenta"); break;
            case 6: c.ShowBannerNative(); break;
            case 7: c.HideBannerNative(); break;
            case 8: c.ShowBannerCp(); break;
            case 9: c.HideBannerCp(); break;
            case 10: _ = c.IsRewaredVideo(); break;
            case 11: break;
            case 12 or 13: c.ShowWatchVideoAD("Vexel"); break;
            // Only a draw of 14 gets here; it makes the next show on one network break off or
            // fail, so error paths mix with normal ones.
            default:
                var kit = dice.Next(2) == 0 ? ads.Vexel.Simulation : ads.Quenta.Simulation;
                kit.ForceNextShows(dice.Next(2) == 0 ? ShowOutcome.BreakOff : ShowOutcome.FailToShow);
                break;
        }
    }

    /// <summary>Closes what can be closed and sometimes skips a video; returns 1 when a watched video was closed.</summary>
    private static int Player(AdsGame ads, Random dice, double skipChance = 0.01)
    {
        // The secondary is looked at only when the primary shows nothing, so at most one ad is
        // handled per frame.
        if (ads.Vexel.Screen.FullScreen is { } primary)
        {
            return Handle(primary, ads.Vexel.Screen.Close, ads.Vexel.Screen.Skip, dice, skipChance);
        }

        return ads.Quenta.Screen.FullScreen is { } secondary
            ? Handle(secondary, ads.Quenta.Screen.Close, ads.Quenta.Screen.Skip, dice, skipChance)
            : 0;
    }

    private static int Handle(FullScreenView view, Func<bool> close, Func<bool> skip, Random dice, double skipChance)
    {
        // A chance of 0 turns skipping off, since a draw is never below 0.
        if (view.CanSkip && dice.NextDouble() < skipChance)
        {
            skip();
            return 0;
        }

        // The close call comes before the kind test on purpose of its effect: interstitials must
        // be closed too, though only a rewarded video counts as 1.
        return view.CloseEnabled && close() && view.Kind == FullScreenKind.Rewarded ? 1 : 0;
    }
}
