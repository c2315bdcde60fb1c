/*
 * Checks that the text explaining why a button is locked does not cover other buttons, on the fail
 * panel and in the stage list. Each test brings its screen to a state with locked buttons and
 * passes it to ScreenChecks.LockedReasonsCoverNothing. The number returned is asserted as well, so
 * a screen where nothing was locked cannot pass.
 */
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Tests.Level;
using CheckpointDrive.Game.Tests.Menu;
using Timer = CheckpointDrive.Game.Level.Timer;

namespace CheckpointDrive.Game.Tests.Layout;

[Collection(GameStateCollection.Name)]
public sealed class FailPanelLockedReasonTests
{
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1024, 576, 1.5f)]
    public void WhileTheAdRunsTheReasonOfRestartAndMenuCoversNeither(int width, int height, float uiScale)
    {
        using var level = new LevelGame(1);
        level.Game.Input.SetScreen(width, height, 96);
        level.Game.Display.UiScale = uiScale;
        level.StartLevel();
        Timer.GameOverChecker = 1;
        // Only one second passes after the fail, so the ad is still running and keeps both buttons
        // locked.
        level.RunFor(1);
        Assert.True(level.Shown("LevelCanvas/FailPanel"));

        // Two reasons are expected, one for Restart and one for Menu.
        Assert.Equal(2, ScreenChecks.LockedReasonsCoverNothing(level, $"fail panel at {width}x{height}, {uiScale:P0}"));
    }
}

[Collection(GameStateCollection.Name)]
public sealed class StageListLockedReasonTests
{
    [Theory]
    [InlineData(1280, 720, 1f, false)]
    [InlineData(1280, 720, 1.5f, true)]
    [InlineData(1024, 576, 0.8f, false)]
    public void TheReasonOfEachLockedStageCoversNoOtherButton(int width, int height, float uiScale, bool parking)
    {
        using var menu = new MenuGame(MenuGame.SeedFirstRun);
        menu.Game.Input.SetScreen(width, height, 96);
        menu.Game.Display.UiScale = uiScale;
        // The panels are switched directly instead of through the start screen's buttons; ShowMode
        // then picks the career or parking list.
        menu.Menu.StartPanel!.SetActive(false);
        menu.Menu.StageSelectPanel!.SetActive(true);
        menu.Game.Find("Canvas/StageSelectPanel")!.GetComponent<StageListView>()!.ShowMode(parking);
        menu.RunFor(1);

        // Either list must give 14 locked stages from the first-run save, so a change to the
        // stages or to that save changes this number.
        Assert.Equal(14, ScreenChecks.LockedReasonsCoverNothing(menu, $"{(parking ? "parking" : "career")} stages at {width}x{height}, {uiScale:P0}"));
    }
}
