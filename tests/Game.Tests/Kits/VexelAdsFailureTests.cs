/*
 * Drives the Vexel ad kit through failed loads, broken shows and held-back callbacks, and checks
 * which events reach a listener and in what order. Each test builds its own KitGame, gets that
 * game's kit from VexelAds.For and arranges the failure before the load or show it should hit.
 * Handlers go on before LoadAd, because under the default settings the callbacks have already run
 * when the call returns. Most event strings come from VexelAdsTests.Subscribe, so the wording
 * there and here must match.
 */
using CheckpointDrive.Engine.Platform;
using CheckpointDrive.Kits.Ads.Vexel;
using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Game.Tests.Kits;

[Collection(GameStateCollection.Name)]
public sealed class VexelAdsFailureTests
{
    public enum Fault
    {
        OfflineSetting,
        Unreachable,
        ForcedNoFill,
        NotInitialised,
        EmptyAdUnit,
        NothingFilled,
    }

    [Theory]
    [InlineData(Fault.OfflineSetting, AdErrorCode.NetworkError)]
    [InlineData(Fault.Unreachable, AdErrorCode.NetworkError)]
    [InlineData(Fault.ForcedNoFill, AdErrorCode.NoFill)]
    [InlineData(Fault.NotInitialised, AdErrorCode.NotInitialized)]
    [InlineData(Fault.EmptyAdUnit, AdErrorCode.InvalidRequest)]
    [InlineData(Fault.NothingFilled, AdErrorCode.NoFill)]
    public void Loads_fail_with_the_reason_and_the_ad_stays_unshowable(Fault fault, AdErrorCode expected)
    {
        // The fill rate goes in as a setting when the game is built, while the other faults are
        // arranged on the finished kit, its platform or the ad itself.
        using var test = new KitGame(fault == Fault.NothingFilled ? [("ads.vexel.fillRate", "0")] : []);
        var ads = VexelAds.For(test.Game);
        if (fault != Fault.NotInitialised)
        {
            ads.Initialize(null);
        }

        // NotInitialised, EmptyAdUnit and NothingFilled need no case here: the skipped Initialize,
        // the empty unit name and the zero fill rate bring them about.
        switch (fault)
        {
            case Fault.OfflineSetting:
                ads.Simulation.Offline = true;
                break;
            case Fault.Unreachable:
                test.Game.Platform = new FixedReachability(Reachability.NotReachable);
                break;
            case Fault.ForcedNoFill:
                ads.Simulation.ForceNextLoads(LoadOutcome.NoFill);
                break;
        }

        var events = new List<string>();
        var ad = ads.CreateInterstitial(fault == Fault.EmptyAdUnit ? string.Empty : "unit");
        VexelAdsTests.Subscribe(ad, events);
        ad.LoadAd(new AdRequestBuilder().Build());
        // Show is called although the load failed, so each row ends with two events: its own load
        // error, then NotReady. OfflineSetting, for example, gives "failed to load NetworkError",
        // then "failed to show NotReady".
        ad.Show();

        Assert.Equal(["failed to load " + expected, "failed to show " + AdErrorCode.NotReady], events);
        Assert.Null(ads.Screen.FullScreen);
    }

    [Fact]
    public void Forced_failures_are_used_in_turn_then_loads_fill_again()
    {
        using var test = new KitGame();
        var ads = VexelAds.For(test.Game);
        ads.Initialize(null);
        // Two failures are queued for three loads: loads 0 and 1 use them up, and load 2 fills
        // again.
        ads.Simulation.ForceNextLoads(LoadOutcome.InternalError, 2);

        var results = new List<bool>();
        for (var i = 0; i < 3; i++)
        {
            var ad = ads.CreateRewardedAd("unit");
            ad.LoadAd(new AdRequestBuilder().Build());
            results.Add(ad.IsLoaded());
        }

        Assert.Equal([false, false, true], results);
    }

    [Fact]
    public void A_show_that_breaks_off_reports_failed_to_show_then_closed_and_pays_nothing()
    {
        using var test = new KitGame();
        var ads = VexelAds.For(test.Game);
        ads.Initialize(null);
        ads.Simulation.ForceNextShows(ShowOutcome.BreakOff);
        var events = new List<string>();
        var ad = ads.CreateRewardedAd("unit");
        VexelAdsTests.Subscribe(ad, events);
        ad.OnEarnedReward += _ => events.Add("reward");
        ad.LoadAd(new AdRequestBuilder().Build());
        ad.Show();
        // Six seconds outlast a full rewarded ad of about five, so a reward or a second close
        // arriving late would still land in the list.
        test.RunFor(6);

        // "paid" comes from OnPaid and is raised as the ad opens; it is separate from the player's
        // reward, which must be missing here.
        Assert.Equal(["loaded", "opening", "paid", "failed to show PlaybackStopped", "closed"], events);
    }

    [Fact]
    public void Manual_mode_holds_callbacks_until_pumped_and_a_destroyed_ad_stays_silent()
    {
        using var test = new KitGame(("ads.vexel.mode", "manual"));
        var ads = VexelAds.For(test.Game);
        ads.Initialize(null);
        Assert.False(ads.IsInitialized);
        ads.Pump();
        Assert.True(ads.IsInitialized);

        var events = new List<string>();
        var kept = ads.CreateInterstitial("unit/kept");
        var dropped = ads.CreateInterstitial("unit/dropped");
        kept.OnLoaded += () => events.Add("kept");
        dropped.OnLoaded += () => events.Add("dropped");
        kept.LoadAd(new AdRequestBuilder().Build());
        dropped.LoadAd(new AdRequestBuilder().Build());
        dropped.Destroy();
        Assert.Empty(events);

        // Both loads are still counted by Pump, but the destroyed ad's handler does not run, so
        // the count is 2 and the list holds one entry.
        Assert.Equal(2, ads.Pump());
        Assert.Equal(["kept"], events);
    }
}
