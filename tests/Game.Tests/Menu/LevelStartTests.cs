/*
 * Follows the timed routine between choosing a stage and entering the driving scene, and the
 * similar one behind the back button. Game time is noted first, and the ad recorder stamps its
 * calls with the same clock, so each entry can be compared with the start time. The loading screen
 * comes on at 0 seconds, the interstitial at 2 and the loading screen goes off at 6. The waits sit
 * just before and just after those moments.
 */
using CheckpointDrive.Engine.Audio;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Tests.Menu;

[Collection(GameStateCollection.Name)]
public sealed class LevelStartTests
{
    [Theory]
    [InlineData(1, "Career_Level_Selected_1")]
    [InlineData(15, "Career_Level_Selected_15")]
    [InlineData(16, "Parking_Level_Selected_16")]
    [InlineData(30, "Parking_Level_Selected_30")]
    public void StageButtonRecordsTheStageReportsItAndLoadsTheDrivingSceneBehindAnInterstitial(int stage, string eventName)
    {
        using var menu = new MenuGame(g =>
        {
            MenuGame.SeedFirstRun(g);
            // Seeding opens only stages 1 and 16, so the stage under test needs its own flag
            // before its button can be clicked.
            g.Preferences.SetInt("Stage" + stage, 1);
        });
        menu.Menu.StageSelectPanel!.SetActive(true);
        // Stages 1 to 15 are career and 16 to 30 parking, and the list has to show the matching
        // grid before the click.
        menu.Game.Find("Canvas/StageSelectPanel")!.GetComponent<StageListView>()!.ShowMode(parking: stage > 15);
        var start = menu.Game.Time.GameSeconds;

        menu.Click("Canvas/StageSelectPanel/" + (stage > 15 ? "ParkingStages" : "CareerStages") + "/Grid/Stage" + stage);

        Assert.Equal(stage, MenuManager.StageSelection);
        Assert.Equal(stage, MenuManager.levelNum);
        Assert.Equal(eventName, menu.Events[^1]);
        Assert.Equal(PlaybackState.Paused, menu.Music.State);
        Assert.Equal([$"loading on @{start:0.0}"], menu.Ads.Calls);
        // Reaches 1.95 seconds, when only the loading call may exist; the next 0.1 passes the
        // 2-second mark. The later waits do the same around 6 seconds, at 5.95 and 6.05.
        menu.RunFor(1.95);
        Assert.Single(menu.Ads.Calls);
        menu.RunFor(0.1);
        Assert.Equal($"interstitial @{start + 2:0.0}", menu.Ads.Calls[1]);
        menu.RunFor(3.9);
        Assert.False(menu.Shown("LoadingCanvas/BG_Img"));
        menu.RunFor(0.1);
        Assert.Equal($"loading off @{start + 6:0.0}", menu.Ads.Calls[2]);
        Assert.True(menu.Shown("LoadingCanvas/BG_Img"));
        menu.RunFor(8);
        Assert.Equal("GameScene", menu.SceneName);
    }

    [Fact]
    public void WithoutAnAdControllerTheDrivingSceneStillLoadsAfterTheWaits()
    {
        using var menu = new MenuGame(MenuGame.SeedFirstRun);
        // The MenuGame constructor installs a recorder, so it has to be removed afterwards. The
        // routine must keep its 6 seconds of waiting even with no ads to call.
        menu.Menu.Ads = null;
        menu.Menu.LevelSelection(1);
        menu.RunFor(5.9);
        Assert.False(menu.Shown("LoadingCanvas/BG_Img"));
        menu.RunFor(0.2);
        Assert.True(menu.Shown("LoadingCanvas/BG_Img"));
    }

    [Fact]
    public void BackButtonRoutineShowsAnInterstitialBetweenTheLoadingScreenWaits()
    {
        using var menu = new MenuGame(MenuGame.SeedFirstRun);
        var start = menu.Game.Time.GameSeconds;
        menu.Menu.BackBtn();
        menu.RunFor(6.1);
        Assert.Equal([$"loading on @{start:0.0}", $"interstitial @{start + 2:0.0}", $"loading off @{start + 6:0.0}"], menu.Ads.Calls);
        // Unlike a stage start, this routine ends in the menu scene.
        Assert.Equal("Menu", menu.SceneName);
    }
}
