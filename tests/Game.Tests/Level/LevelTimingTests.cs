/*
 * Checks the level's clocks: the countdown, the slow motion of paused and ended levels, and the
 * delays before the next scene loads. RunFor advances real seconds, while the countdown follows
 * game time, which stands still before Start and runs at a tenth of its speed on the pause and end
 * panels. Delays are mostly checked in pairs, just before and just after the moment something is
 * due. Stage choice and the failure flag are static, so each test reads them from the level it has
 * just built.
 */
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;
using Timer = CheckpointDrive.Game.Level.Timer;

namespace CheckpointDrive.Game.Tests.Level;

[Collection(GameStateCollection.Name)]
public sealed class LevelTimingTests
{
    [Fact]
    public void Stage4_TimesOutAfter251SecondsOfGameTime()
    {
        using var level = new LevelGame(stage: 4);
        var timer = level.Game.FindComponent<Timer>()!;
        // Three real seconds on the start panel cost nothing, because the time scale is 0 there.
        level.RunFor(3);
        Assert.Equal(250, timer.SecondsLeft);
        Assert.Equal("250", timer.Timetxt!.Text);
        Assert.Equal("250 SECONDS", timer.Timetxt2!.Text);

        level.StartLevel();
        // The countdown goes from 250 past 0 to -1, which takes 251 ticks. At 250.9 s the fail
        // panel is still hidden and at 251.1 s it is shown.
        level.RunFor(250.9);
        Assert.False(level.Shown("LevelCanvas/FailPanel"));
        level.RunFor(0.2);
        Assert.True(level.Shown("LevelCanvas/FailPanel"));
        Assert.Contains("Career_Level_Fail_4", level.Events());
        Assert.Equal(0f, level.Game.Audio.ListenerVolume);
        Assert.Equal(0.1f, level.Game.Time.TimeScale);
        Assert.False(level.World.GamePadPanel.ActiveSelf);
        // The flag is static, so a value left at 1 would carry over into the next level.
        Assert.Equal(0, Timer.GameOverChecker);
    }

    [Fact]
    public void CountdownAfterAWin_NeverFailsTheLevel()
    {
        using var level = new LevelGame(stage: 16);
        level.StartLevel();
        level.RunFor(240);
        level.DriveTo(LevelFixtureWorld.FinishAt);
        // Game time adds up to 240 s of driving, 6 s until the panel opens and 60 × 0.1 = 6 s
        // behind it, 252 s in all. That is past the 251 s at which an unfinished level fails, so
        // the countdown does reach -1, but the win stands.
        level.RunFor(6 + 60);
        Assert.Equal(-1, level.Game.FindComponent<Timer>()!.SecondsLeft);
        Assert.True(level.Shown("LevelCanvas/CompeletPanel"));
        Assert.False(level.Shown("LevelCanvas/FailPanel"));
        Assert.DoesNotContain(level.Events(), e => e.Contains("Fail", StringComparison.Ordinal));
        Assert.Equal(0, Timer.GameOverChecker);
    }

    [Fact]
    public void Stage0_ShowsNoCountdownAndNeverFails()
    {
        using var level = new LevelGame(stage: 0);
        level.StartLevel();
        level.RunFor(20);
        var timer = level.Game.FindComponent<Timer>()!;
        Assert.Equal(string.Empty, timer.Timetxt!.Text);
        // Even with the failure flag forced to 1, stage 0 must not show the fail panel.
        Timer.GameOverChecker = 1;
        level.Step();
        Assert.False(level.Shown("LevelCanvas/FailPanel"));
        Assert.Equal(["GameStartButton"], level.Events());
    }

    [Fact]
    public void PauseFor10RealSeconds_CostsOneSecondOfCountdown()
    {
        using var level = new LevelGame(stage: 1);
        level.StartLevel();
        // The pause starts halfway between two ticks, so the one game second it lasts, 10 × 0.1,
        // crosses exactly one tick and rounding cannot turn that into none or two.
        level.RunFor(5.5);
        var timer = level.Game.FindComponent<Timer>()!;
        var before = timer.SecondsLeft;
        level.Click("LevelCanvas/GamePanel/PauseButton");
        Assert.True(level.Shown("LevelCanvas/PausePanel"));
        Assert.Equal(0.1f, level.Game.Time.TimeScale);
        Assert.Equal(0f, level.Game.Audio.ListenerVolume);
        Assert.Contains("Career_Level_Pause_1", level.Events());
        level.RunFor(10);
        level.Click("LevelCanvas/PausePanel/Card/ResumeButton");
        Assert.Equal(before - 1, timer.SecondsLeft);
        Assert.Equal(1f, level.Game.Time.TimeScale);
        Assert.Contains("Career_Level_Pause_Resume_1", level.Events());
        Assert.True(level.World.GamePadPanel.ActiveSelf);
    }

    [Theory]
    [InlineData(15, 1)]
    [InlineData(30, 31)]
    [InlineData(7, 8)]
    public void Next_ReloadsTheFollowingStageWithoutAnAd(int stage, int expected)
    {
        // The rows cover both ends of the stage lists and a plain step: 15 wraps round to 1, 30
        // goes to 31, and 7 goes to 8.
        using var level = new LevelGame(stage, vehicle: 2);
        level.StartLevel();
        level.DriveTo(LevelFixtureWorld.FinishAt);
        level.RunFor(6.1);
        var scene = level.Game.Scenes.Current;
        level.Click("LevelCanvas/CompeletPanel/Card/NextButton");
        Assert.Equal(expected, MenuManager.StageSelection);
        // levelNum keeps the stage just played while StageSelection has already moved on.
        Assert.Equal(stage, MenuManager.levelNum);
        Assert.Equal(1, GameManager.GoToStagePanel);
        Assert.Equal(2, GameManager.SelectedCar);
        // Loading starts 2 s after the click: not yet at 1.95 s, begun at 2.05 s.
        level.RunFor(1.95);
        Assert.False(level.Loading);
        level.RunFor(0.1);
        Assert.True(level.Loading);
        level.RunUntil(() => level.Game.Scenes.Current != scene, 5);
        Assert.Equal("GameScene", level.Game.Scenes.Current!.Name);
        // Stage 31 exists only between the click and the load; the loading scene turns it into 16,
        // the first parking stage.
        Assert.Equal(expected == 31 ? 16 : expected, MenuManager.StageSelection);
        Assert.Equal(0, level.Requests("interstitial requested"));
    }

    [Fact]
    public void BackToMenu_ShowsLoadingAtOnce_AdAfterHalfASecond_MenuAfterTwo()
    {
        using var level = new LevelGame(stage: 3);
        level.StartLevel();
        level.Click("LevelCanvas/GamePanel/PauseButton");
        level.Click("LevelCanvas/PausePanel/Card/MenuButton");
        Assert.True(level.Shown("LevelCanvas/loadingPanel"));
        Assert.Equal(1f, level.Game.Time.TimeScale);
        // Counted from the click, there is no ad request at 0.45 s, one at 0.55 s, no loading at
        // 1.95 s and loading at 2.05 s. These times hold in real seconds because leaving has put
        // the time scale back to 1.
        level.RunFor(0.45);
        Assert.Equal(0, level.Requests("interstitial requested"));
        level.RunFor(0.1);
        Assert.Equal(1, level.Requests("interstitial requested"));
        level.RunFor(1.4);
        Assert.False(level.Loading);
        level.RunFor(0.1);
        Assert.True(level.Loading);
        level.RunUntil(() => level.Game.Scenes.Current!.Name == "Menu", 5);
    }

    [Fact]
    public void Restart_ReloadsTheSameStageWithoutAnAd()
    {
        using var level = new LevelGame(stage: 9);
        level.StartLevel();
        // Pausing first matters: on the pause screen R stands for the restart button and shows the
        // loading panel, while during driving it retries at once.
        level.Manager.Pause();
        level.Step();
        level.Game.Input.Tap(Engine.Input.Key.R);
        level.Step();
        Assert.True(level.Shown("LevelCanvas/loadingPanel"));
        // The restarted scene has the same name, so the object is compared to see the reload.
        var scene = level.Game.Scenes.Current;
        level.RunFor(2.1);
        Assert.True(level.Loading);
        level.RunUntil(() => level.Game.Scenes.Current != scene, 5);
        level.Step();
        // The start panel is back, so the level begins anew and does not resume.
        Assert.True(level.Shown("LevelCanvas/StartPanel"));
        Assert.Equal(9, MenuManager.StageSelection);
        Assert.Equal(0, level.Requests("interstitial requested"));
    }

    [Fact]
    public void EscapeAndFocusLoss_PauseOnlyWhileDriving()
    {
        using var level = new LevelGame(stage: 0);
        // Escape is tapped before Start, when there is no drive to pause.
        level.Game.Input.Tap(Engine.Input.Key.Escape);
        level.Step(2);
        Assert.False(level.Shown("LevelCanvas/PausePanel"));
        level.StartLevel();
        level.Game.Input.SetFocus(false);
        level.Step();
        Assert.True(level.Shown("LevelCanvas/PausePanel"));
        // Stage 0 pauses without logging any pause event.
        Assert.DoesNotContain(level.Events(), e => e.Contains("Pause", StringComparison.Ordinal));
        level.Game.Input.SetFocus(true);
        // Focus is given back before the tap; the pause outlasts the focus loss, and Escape is
        // what ends it.
        level.Game.Input.Tap(Engine.Input.Key.Escape);
        level.Step(2);
        Assert.False(level.Shown("LevelCanvas/PausePanel"));
        Assert.Equal(1f, level.Game.Time.TimeScale);
    }
}
