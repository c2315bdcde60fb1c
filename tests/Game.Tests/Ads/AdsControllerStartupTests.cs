/*
 * Covers what the controller does between being created and having its first ads loaded. Loading
 * the scene creates it, and the first frame decides whether the device is eligible and starts the
 * primary network; the ad requests then follow in stages, and the secondary network comes last.
 * Tests therefore change the platform or the controller's fields before that first frame, then
 * step frames and read flags, log lines and banners. The last test covers the shared instance,
 * which is built from a template on first use.
 */
using CheckpointDrive.Engine.Platform;
using CheckpointDrive.Game.Ads;
using CheckpointDrive.Kits.Ads.Vexel;

namespace CheckpointDrive.Game.Tests.Ads;

[Collection(GameStateCollection.Name)]
public sealed class AdsControllerStartupTests
{
    /// <summary>
    /// Only level 27 excludes, for memory under 600 MB or a listed model: 599 fails and 600 passes.
    /// Levels 26 and 28 pass with the same handicaps, the model comparison respects case, and test
    /// mode passes regardless.
    /// </summary>
    [Theory]
    [InlineData(27, 512, "Desk One", false, false)]
    [InlineData(27, 599, "Desk One", false, false)]
    [InlineData(27, 600, "Desk One", false, true)]
    [InlineData(28, 512, "Desk One", false, true)]
    [InlineData(26, 4096, "Listed Phone", false, true)]
    [InlineData(27, 4096, "Listed Phone", false, false)]
    [InlineData(27, 4096, "listed phone", false, true)]
    [InlineData(27, 512, "Listed Phone", true, true)]
    public void Eligibility_excludes_only_on_api_level_27(int api, int memoryMb, string model, bool testMode, bool eligible)
    {
        // The callback runs while the scene is being built, after the controller is added but
        // before its first frame, so start-up sees these values.
        using var ads = new AdsGame(c =>
        {
            c.TestAD = testMode;
            c.ExculdeDevicesList = ["Other", "Listed Phone"];
        });
        ads.Platform.ApiLevel = api;
        ads.Platform.SystemMemoryMb = memoryMb;
        ads.Platform.DeviceModel = model;

        ads.Load().Step();

        Assert.Equal(eligible, ads.Controller.DeviceInculdeExculde_Flag);
        // In test mode the level is left empty, while the device model is recorded either way.
        Assert.Equal(testMode ? string.Empty : api.ToString(System.Globalization.CultureInfo.InvariantCulture), ads.Controller._API_Level);
        Assert.Equal(model, ads.Controller.DeviceModel);
    }

    [Fact]
    public void Test_mode_puts_the_published_test_units_in_place_and_keeps_the_placements()
    {
        using var ads = new AdsGame(c => c.TestAD = true);
        ads.Load().Step();

        var c = ads.Controller;
        // The unit names and the game id that AdsGame filled in are replaced, with both banners
        // sharing one unit; the two placement names stay as they were.
        Assert.Equal(
            ("vexel-test/banner", "vexel-test/banner", "vexel-test/interstitial", "vexel-test/rewarded", "1234567", "video", "rewardedVideo"),
            (c.BannerID, c.NativeBannerID, c.InterstitialID, c.RewardedVideoID, c.QuentaID, c.QuentaIntersialID, c.QuentaRewardedID));
    }

    [Fact]
    public void Initialization_complete_is_logged_once_on_arrival_and_once_at_the_next_frame()
    {
        using var ads = new AdsGame();
        ads.Load().Step();
        // Kits are pumped at the start of a frame, before the controller asks for initialisation,
        // so the answer is still waiting after the first frame.
        Assert.Equal(0, ads.Count("Initialization complete."));

        ads.Vexel.Pump();
        Assert.Equal(1, ads.Count("Initialization complete."));
        // The callback logs at once but leaves the flag alone; the flag is set by work queued for
        // the next frame.
        Assert.False(ads.Controller.isVexelInitialized);

        // With pumping off, the second log line can come only from that queued work and not from
        // another network callback.
        ads.PumpKits = false;
        ads.Step();
        ads.PumpKits = true;
        Assert.Equal(2, ads.Count("Initialization complete."));
        Assert.True(ads.Controller.isVexelInitialized);

        ads.RunFor(3);
        Assert.Equal(2, ads.Count("Initialization complete."));
    }

    [Fact]
    public void Staged_requests_come_0_3_s_of_game_time_apart_and_wait_while_game_time_is_held()
    {
        using var ads = new AdsGame();
        ads.Load().Step(2);
        Assert.True(ads.Controller.isVexelInitialized);
        ads.Game.Time.TimeScale = 0;
        // Five seconds would cover all the stages if they counted real time, so a missing banner
        // proves that they wait on game time.
        ads.RunFor(5);
        Assert.Null(ads.Controller.bannerView);

        ads.Game.Time.TimeScale = 1;
        var seen = new List<(double At, string What)>();
        // Each pass looks before it steps, so a stage is stamped with the time of the frame that
        // produced it. Stages found in the same pass would be listed in the order of these calls.
        for (var frame = 0; frame < 120; frame++)
        {
            Note(seen, ads, "banner", ads.Controller.bannerView is not null);
            Note(seen, ads, "interstitial", ads.Controller.interstitial is not null);
            Note(seen, ads, "rewarded", ads.Controller.rewardedAd is not null);
            Note(seen, ads, "native", ads.Controller.bannerViewNative is not null);
            Note(seen, ads, "secondary", ads.Quenta.IsInitialized);
            ads.Step();
        }

        Assert.Equal(["banner", "interstitial", "rewarded", "native", "secondary"], seen.Select(s => s.What));
        // Only the gaps between the four ad requests are measured, with some room for frame
        // rounding; the secondary network is checked for order alone.
        for (var i = 1; i < 4; i++)
        {
            Assert.InRange(seen[i].At - seen[i - 1].At, 0.29, 0.32);
        }

        Assert.Equal(1, ads.Count("Quenta Ads initialization complete."));
        Assert.True(ads.Controller.QuentaIntersialHandler);
        Assert.True(ads.Controller.QuentaRewardedHandler);
    }

    [Fact]
    public void Start_up_loads_the_native_banner_hidden_and_shows_the_standard_banner()
    {
        using var ads = new AdsGame();
        ads.Started();

        var frames = new List<VexelBannerFrame>();
        ads.Vexel.Screen.CopyBanners(frames);
        // Two banners are loaded but one is visible, and its width identifies it as the standard
        // one.
        var shown = Assert.Single(frames);
        Assert.Equal(AdSize.Banner.Width, shown.Width);
        Assert.True(ads.Controller.showBannerAdBG);
        Assert.False(ads.Controller.showNativeAdBG);
        Assert.Equal((50f, 320f, 250f, 300f), (ads.Controller.height, ads.Controller.width, ads.Controller.Native_height, ads.Controller.Native_width));
    }

    [Fact]
    public void Secondary_initialisation_failure_is_logged_and_nothing_is_loaded()
    {
        using var ads = new AdsGame(null, ("ads.quenta.initFails", "true"));
        ads.Started();

        Assert.Equal(1, ads.Count("Quenta Ads Initialization Failed: InternalError - The ad service refused to start."));
        Assert.False(ads.Controller.QuentaRewardedHandler);
        Assert.Equal(0, ads.CountStarting("OnQuentaAdsAdLoaded"));
    }

    [Fact]
    public void An_unreadable_api_level_stops_the_start_up()
    {
        using var ads = new AdsGame();
        // The platform is swapped before loading, so the very first read of the API level throws.
        ads.Game.Platform = new BrokenPlatform();
        // Three seconds is longer than the 2 s a normal start-up is given, so neither network is
        // merely late.
        ads.Load().RunFor(3);

        Assert.False(ads.Controller.isVexelInitialized);
        Assert.False(ads.Vexel.IsInitialized);
        Assert.False(ads.Quenta.IsInitialized);
    }

    [Fact]
    public void Instance_is_created_from_the_template_once_and_a_second_controller_removes_itself()
    {
        using var ads = new AdsGame();
        var built = 0;
        ads.Game.Templates.Register(AdsController.TemplateName, game =>
        {
            built++;
            var root = game.CreateObject("AdsController");
            root.AddComponent<AdsController>();
            return root;
        });
        // The instance getter builds from this game's templates, so the game and the template must
        // both be in place before the first access.
        AdsController.UseGame(ads.Game);

        var first = AdsController.Instance;
        Assert.NotNull(first);
        Assert.Same(first, AdsController.Instance);
        Assert.True(first.Object.SurvivesSceneChanges);

        // The scene brings its own controller while one already exists; the newcomer must destroy
        // itself in its first frame and leave the first untouched.
        ads.Load().Step();
        Assert.Same(first, AdsController.Instance);
        Assert.True(ads.Controller.IsDestroyed);
        Assert.Equal(1, built);
        Assert.Single(ads.Game.FindComponents<AdsController>());
    }

    /// <summary>
    /// Records only the first sighting of each stage, in game seconds, so later frames cannot move
    /// its time.
    /// </summary>
    private static void Note(List<(double, string)> seen, AdsGame ads, string what, bool present)
    {
        if (present && !seen.Exists(s => s.Item2 == what))
        {
            seen.Add((ads.Game.Time.GameSeconds, what));
        }
    }

    /// <summary>
    /// Only the API level throws; the other answers are ordinary, so a halted start-up can be
    /// traced to that one read.
    /// </summary>
    private sealed class BrokenPlatform : IPlatformQueries
    {
        public int ApiLevel => throw new InvalidOperationException("the build information cannot be read");

        public string DeviceModel => "Desk One";

        public int SystemMemoryMb => 4096;

        public Reachability Reachability => Reachability.LocalAreaNetwork;
    }
}
