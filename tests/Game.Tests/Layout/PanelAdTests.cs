/*
 * Runs a level with ads registered on a fake platform, opens the pause or the complete panel, and
 * measures that panel's card against each ad rectangle. Screens feeds both tests the same seven
 * window sizes and UI scales, each online and offline, fourteen cases in all. WithAds builds and
 * starts the level, the test brings up its panel and lets time pass, and CardClearOfAds compares
 * the rectangles before ScreenChecks looks at the remaining controls.
 */
using CheckpointDrive.Engine.Platform;
using CheckpointDrive.Game.Ads;
using CheckpointDrive.Game.Scenes.Ads;
using CheckpointDrive.Game.Tests.Ads;
using CheckpointDrive.Game.Tests.Level;

namespace CheckpointDrive.Game.Tests.Layout;

/// <summary>
/// The pause and complete panels show an ad at the bottom right (the native banner, or our own titles'
/// picture offline and on the complete panel); their cards move over or shrink so that the ad covers none of
/// them, at every window shape and UI scale.
/// </summary>
[Collection(LevelCollection.Name)]
public sealed class PanelAdTests
{
    public static TheoryData<int, int, float, bool> Screens()
    {
        var data = new TheoryData<int, int, float, bool>();
        foreach (var (width, height, scale) in ((int, int, float)[])[(1280, 720, 1f), (1280, 720, 1.25f), (1280, 720, 1.5f), (800, 600, 1.5f), (640, 480, 1.25f), (1024, 768, 1.5f), (720, 1280, 1.5f)])
        {
            data.Add(width, height, scale, true);
            data.Add(width, height, scale, false);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void ThePausePanelsCardStaysClearOfTheNativeBanner(int width, int height, float uiScale, bool online)
    {
        using var level = WithAds(width, height, uiScale, online);
        level.Click("LevelCanvas/GamePanel/PauseButton");
        level.RunFor(11);
        // Offline the ad must be this named object; online the test leaves it to the count in
        // CardClearOfAds to prove that some ad shows.
        if (!online)
        {
            Assert.True(level.Shown("AdsController/_CPNativeAd"));
        }

        CardClearOfAds(level, "LevelCanvas/PausePanel/Card", $"pause panel at {width}x{height}, {uiScale:P0}, {(online ? "online" : "offline")}");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheCompletePanelsCardStaysClearOfOurOwnTitlesPicture(int width, int height, float uiScale, bool online)
    {
        using var level = WithAds(width, height, uiScale, online);
        // Markers 0, 1 and 2 are passed in order before the finish is reached, and the panel gets
        // two more seconds after it shows before anything is measured.
        for (var i = 0; i < 3; i++)
        {
            level.PassCheckpoint(i);
        }

        level.DriveTo(LevelFixtureWorld.FinishAt);
        level.RunUntil(() => level.Shown("LevelCanvas/CompeletPanel"), 10);
        level.RunFor(2);
        Assert.True(level.Shown("AdsController/_CPNativeAd"));
        CardClearOfAds(level, "LevelCanvas/CompeletPanel/Card", $"complete panel at {width}x{height}, {uiScale:P0}, {(online ? "online" : "offline")}");
    }

    private static void CardClearOfAds(LevelGame level, string cardPath, string where)
    {
        var game = level.Game;
        var ads = new BannerCover();
        ads.TakeAll(game.FindComponent<AdsController>(), game.Input.ScreenWidth, game.Input.ScreenHeight);
        // With no ads the loop below would run zero times and the test would pass without having
        // compared anything.
        Assert.True(ads.Count > 0, $"{where}: no ad shows");
        var card = game.Ui.ScreenRect(game.Find(cardPath)!)!.Value.Screen;
        for (var i = 0; i < ads.Count; i++)
        {
            var overlap = card.Intersect(ads[i]);
            // The limit is an area, so a hairline contact passes: 0.01 by 90 gives 0.9, while 1 by
            // 1 fails.
            Assert.True(overlap.Width * overlap.Height < 1f, $"{where}: the ad at {ads[i]} covers the card at {card}");
        }

        ScreenChecks.InsideAndApart(game, where);
    }

    private static LevelGame WithAds(int width, int height, float uiScale, bool online)
    {
        var level = DrivingScreenFitTests.LevelAt(width, height, uiScale, g =>
        {
            g.Settings.Set("ads.mode", "inline");
            g.Platform = new FakePlatform { Reachability = online ? Reachability.LocalAreaNetwork : Reachability.NotReachable };
            AdsControllerTemplate.Register(g);
        });
        // The level is already started and has run 8 seconds when the caller gets it; the caller
        // owns it and disposes it.
        level.StartLevel();
        level.RunFor(8);
        return level;
    }
}
