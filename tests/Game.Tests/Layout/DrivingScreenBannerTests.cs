/*
 * Starts a level with the ad controller running and compares the rectangles of the driving
 * screen's parts with those of the top banner. WithAds builds the level with a chosen window,
 * scale, density and network state; TopBanners measures what the banner covers at that moment, and
 * Clearance gives the component that reports how far each part was moved. With a banner the tests
 * look for overlap and movement, and without one for a shift of exactly zero.
 */
using CheckpointDrive.Engine.Platform;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Ads;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes.Ads;
using CheckpointDrive.Game.Tests.Ads;
using CheckpointDrive.Game.Tests.Level;

namespace CheckpointDrive.Game.Tests.Layout;

/// <summary>
/// The standard banner stands at the top centre of the driving screen, where the ad controller puts it; the
/// screen's own chips, bands and buttons keep clear of it (and of the background drawn behind it) at every
/// window shape, UI scale and pixel density, and stand where they were built when no banner shows.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class DrivingScreenBannerTests
{
    private const string Screen = "LevelCanvas/GamePanel";

    /// <summary>
    /// Uses the same windows and scales as DrivingScreenFitTests, so a size added there is also
    /// tried with a banner.
    /// </summary>
    public static TheoryData<int, int, float> Screens() => DrivingScreenFitTests.Screens();

    [Theory]
    [MemberData(nameof(Screens))]
    public void NothingOfTheDrivingScreenLiesUnderTheTopBanner(int width, int height, float uiScale) =>
        NothingUnderTheBanner(width, height, uiScale, dpi: 96);

    // A window on a dense display gets a banner of more pixels, as a phone's would.
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1280, 720, 1.5f)]
    [InlineData(1920, 1080, 1.25f)]
    [InlineData(800, 600, 0.8f)]
    public void NothingOfTheDrivingScreenLiesUnderTheTopBannerOnADenseDisplay(int width, int height, float uiScale) =>
        NothingUnderTheBanner(width, height, uiScale, dpi: 192);

    [Theory]
    [InlineData(640, 480, 1f)]
    [InlineData(800, 600, 1f)]
    [InlineData(720, 1280, 1.25f)]
    public void TheChipsMoveBelowTheBannerWhileItShowsAndBackWhenItIsHidden(int width, int height, float uiScale)
    {
        using var level = WithAds(width, height, uiScale, 96, Reachability.LocalAreaNetwork);
        var clearance = Clearance(level);
        var timeChip = Rect(level, "TimeChip");
        // Proves that the chip really moved first; without this, the zero shifts checked after
        // hiding would say nothing about moving back.
        Assert.True(clearance.ShiftOf(timeChip) > 0f, $"the time chip stayed under the banner at {width}x{height}, {uiScale:P0}");

        level.Game.FindComponent<AdsController>()!.HideBanner();
        // The clearance follows the banner as the game steps, so frames must pass before the
        // shifts are read.
        level.Step(2);
        Assert.Equal(0, TopBanners(level).Count);
        foreach (var part in (string[])["CashChip", "TimeChip", "CheckpointChip", "PauseButton", "RouteChip", "SplitPanel", "MissedCheckpointHint"])
        {
            Assert.Equal(0f, clearance.ShiftOf(Rect(level, part)));
        }

        // A zero shift alone could hide a changed base position, so the chip's own reference
        // height is checked too.
        Assert.Equal(64f, timeChip.ReferenceRect.Y, 0.01f);
    }

    // Offline (or on a device kept from network ads) no banner shows, and the driving screen keeps its own design.
    [Theory]
    [InlineData(640, 480, 1.5f)]
    [InlineData(800, 600, 1.5f)]
    [InlineData(1280, 720, 1f)]
    public void WithNoBannerEveryPartStandsWhereItWasBuilt(int width, int height, float uiScale)
    {
        using var level = WithAds(width, height, uiScale, 96, Reachability.NotReachable);
        Assert.Equal(0, TopBanners(level).Count);
        var clearance = Clearance(level);
        // Inactive parts are included, so hints and panels not yet shown must be unshifted as
        // well.
        foreach (var rect in level.Game.Find(Screen)!.GetComponentsInChildren<UiRect>(includeInactive: true))
        {
            Assert.Equal(0f, clearance.ShiftOf(rect));
        }
    }

    // At the size the driving screen was designed for, the banner already stands clear of it: nothing moves.
    [Fact]
    public void AtTheDesignSizeTheBannerMovesNothing()
    {
        using var level = WithAds(1280, 720, 1f, 96, Reachability.LocalAreaNetwork);
        // Without a banner on screen the zero shifts below would pass for the wrong reason.
        Assert.NotEqual(0, TopBanners(level).Count);
        var clearance = Clearance(level);
        foreach (var rect in level.Game.Find(Screen)!.GetComponentsInChildren<UiRect>(includeInactive: true))
        {
            Assert.Equal(0f, clearance.ShiftOf(rect));
        }
    }

    private static void NothingUnderTheBanner(int width, int height, float uiScale, float dpi)
    {
        using var level = WithAds(width, height, uiScale, dpi, Reachability.LocalAreaNetwork);
        var at = $"at {width}x{height}, {uiScale:P0}, {dpi} dpi";
        // These parts may be hidden at this point, and the widget search below leaves out inactive
        // objects, so they are switched on to be measured.
        foreach (var hint in (string[])["MissedCheckpointHint", "ParkedHeadingHint", "SplitPanel"])
        {
            level.Game.Find($"{Screen}/{hint}")!.SetActive(true);
        }

        // One step lets the newly shown parts be moved clear before anything is measured.
        level.Step();
        var banners = TopBanners(level);
        Assert.True(banners.Count > 0, $"{at}: no banner at the top");
        // Brings the screen rectangles up to date with the shifts before they are read.
        level.Game.Ui.RefreshLayout();
        foreach (var root in (string[])["LevelCanvas", "GameCanvas"])
        {
            foreach (var widget in level.Game.Find(root)!.GetComponentsInChildren<UiWidget>())
            {
                var rect = widget.Object.GetComponent<UiRect>()!.ScreenRect;
                for (var b = 0; b < banners.Count; b++)
                {
                    var overlap = rect.Intersect(banners[b]);
                    // The overlap is measured as an area, so edges that touch or differ by
                    // rounding pass: 640 by 0.001 pixels is 0.64, while one full row of 640 fails.
                    Assert.True(overlap.Width * overlap.Height < 1f, $"{at}: the banner at {banners[b]} covers {widget.Object.Path} at {rect}");
                }
            }
        }

        // A part moved down to clear the banner could run off the bottom, so the fit check is
        // repeated with the banner showing.
        DrivingScreenFitTests.EverythingInside(level, $"driving screen under a banner {at}");
    }

    /// <summary>
    /// The ad mode, platform and controller are set in the callback that LevelAt passes on as
    /// beforeLoad, so they are in place when the level loads. NotReachable gives a level without a
    /// banner.
    /// </summary>
    private static LevelGame WithAds(int width, int height, float uiScale, float dpi, Reachability reachability)
    {
        var level = DrivingScreenFitTests.LevelAt(width, height, uiScale, g =>
        {
            g.Settings.Set("ads.mode", "inline");
            g.Platform = new FakePlatform { Reachability = reachability };
            AdsControllerTemplate.Register(g);
        });
        // LevelAt has already set the screen at 96 dpi; this call puts in the wanted density
        // before the level starts.
        level.Game.Input.SetScreen(width, height, dpi);
        level.StartLevel();
        level.RunFor(2);
        Assert.True(level.Shown("LevelCanvas/ReadyPanel"));
        return level;
    }

    /// <summary>
    /// A fresh cover is filled on each call, so the result describes the current frame and must be
    /// taken again after the banner changes.
    /// </summary>
    private static BannerCover TopBanners(LevelGame level)
    {
        var cover = new BannerCover();
        cover.TakeTop(level.Game.FindComponent<AdsController>(), level.Game.Input.ScreenWidth, level.Game.Input.ScreenHeight);
        return cover;
    }

    /// <summary>
    /// The component sits on the game panel itself; it has to exist even when no banner shows,
    /// since the tests ask it for zero shifts.
    /// </summary>
    private static BannerClearance Clearance(LevelGame level) => level.Game.Find(Screen)!.GetComponent<BannerClearance>()!;

    private static UiRect Rect(LevelGame level, string part) => level.Game.Find($"{Screen}/{part}")!.GetComponent<UiRect>()!;
}
