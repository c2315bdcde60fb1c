/*
 * Checks what Escape, R, the pad's Start button and a loss of focus do on each screen of a level,
 * and that a level already being left ignores further requests. The table tests bring a level to a
 * screen with Reach, send one input with Do, step two frames and let OutcomeOf name the result
 * from panels, log lines and events. Reach expects a level that has been started.
 */
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Game.Menu;
using Timer = CheckpointDrive.Game.Level.Timer;

namespace CheckpointDrive.Game.Tests.Level;

[Collection(GameStateCollection.Name)]
public sealed class LevelKeysTests
{
    public enum Press
    {
        Escape,
        R,
        PadStart,
        FocusLoss,
    }

    /// <summary>
    /// The two failed screens differ only in the time since the failure: Reach waits 1 s for the
    /// locked one and 10 s for the released one.
    /// </summary>
    public enum Screen
    {
        Driving,
        Paused,
        FailedAndLocked,
        FailedAndReleased,
    }

    /// <summary>
    /// RetriedAtOnce is a retry seen in the log, while Restarting means that the loading panel is
    /// up and the reload is still to come.
    /// </summary>
    public enum Outcome
    {
        Nothing,
        Paused,
        Resumed,
        Restarting,
        RetriedAtOnce,
    }

    [Theory]
    [InlineData(Press.Escape, 1.4)]
    [InlineData(Press.R, 1.0)]
    [InlineData(Press.PadStart, 1.4)]
    [InlineData(Press.FocusLoss, 1.4)]
    [InlineData(Press.Escape, 6.5)]
    [InlineData(Press.R, 6.5)]
    public void After_the_finish_no_key_pauses_or_reloads_the_won_level(Press press, double secondsAfterFinish)
    {
        using var level = new LevelGame(stage: 3);
        level.StartLevel();
        // The rows with 1.0 and 1.4 s press in the gap between the finish and the complete panel,
        // which opens after about 6 s; those with 6.5 s press with the panel already open.
        level.DriveTo(LevelFixtureWorld.FinishAt);
        level.RunFor(secondsAfterFinish);

        Do(level, press);
        level.Step(2);

        Assert.Equal(Outcome.Nothing, OutcomeOf(level));
        Assert.DoesNotContain(level.Events(), e => e.Contains("Pause", StringComparison.Ordinal));
        // Waits out the rest of the 6.1 s: 4.7 s more after a press at 1.4 s. For 6.5 s the
        // difference is negative, so it is held at 0. The panel must come up in spite of the
        // press.
        level.RunFor(Math.Max(0, 6.1 - secondsAfterFinish));
        Assert.True(level.Shown("LevelCanvas/CompeletPanel"));
    }

    [Theory]
    [InlineData(Screen.Driving, Press.Escape, Outcome.Paused)]
    [InlineData(Screen.Driving, Press.PadStart, Outcome.Paused)]
    [InlineData(Screen.Driving, Press.FocusLoss, Outcome.Paused)]
    [InlineData(Screen.Driving, Press.R, Outcome.RetriedAtOnce)]
    [InlineData(Screen.Paused, Press.Escape, Outcome.Resumed)]
    [InlineData(Screen.Paused, Press.PadStart, Outcome.Resumed)]
    [InlineData(Screen.Paused, Press.R, Outcome.Restarting)]
    [InlineData(Screen.FailedAndLocked, Press.R, Outcome.Nothing)]
    [InlineData(Screen.FailedAndLocked, Press.Escape, Outcome.Nothing)]
    [InlineData(Screen.FailedAndReleased, Press.R, Outcome.Restarting)]
    [InlineData(Screen.FailedAndReleased, Press.Escape, Outcome.Nothing)]
    public void A_key_acts_through_the_button_it_stands_for_while_that_button_answers(Screen screen, Press press, Outcome expected)
    {
        using var level = new LevelGame(stage: 1);
        level.Game.Input.Gamepads[0].SetConnected(true);
        level.StartLevel();
        level.RunFor(5);
        Reach(level, screen);

        Do(level, press);
        level.Step(2);

        Assert.Equal(expected, OutcomeOf(level));
    }

    [Fact]
    public void Two_leave_requests_act_once_next_twice_counts_the_stage_once_and_reaches_the_next_scene()
    {
        using var level = new LevelGame(stage: 7);
        level.StartLevel();
        level.DriveTo(LevelFixtureWorld.FinishAt);
        level.RunFor(6.5);
        // The next scene is called GameScene as well, so only a changed object shows that a reload
        // took place.
        var scene = level.Game.Scenes.Current;

        level.Click("LevelCanvas/CompeletPanel/Card/NextButton");
        // The three clicks come at 0, 0.3 and 0.6 s, before the first request has loaded its
        // scene. The first one wins: the stage goes from 7 to 8 and not to 9, the other two are
        // logged as ignored, and the menu's ad is never requested.
        level.RunFor(0.3);
        level.Click("LevelCanvas/CompeletPanel/Card/NextButton");
        level.RunFor(0.3);
        level.Click("LevelCanvas/CompeletPanel/Card/MenuButton");

        level.RunUntil(() => level.Game.Scenes.Current != scene, 10);
        Assert.Equal("GameScene", level.Game.Scenes.Current!.Name);
        Assert.Equal(8, MenuManager.StageSelection);
        Assert.Equal(2, level.Requests("ignored, the level is already being left by Next"));
        Assert.Equal(0, level.Requests("interstitial requested"));
    }

    private static void Reach(LevelGame level, Screen screen)
    {
        // Driving has no case, because the caller has already started the level.
        switch (screen)
        {
            case Screen.Paused:
                level.Click("LevelCanvas/GamePanel/PauseButton");
                break;
            case Screen.FailedAndLocked:
            case Screen.FailedAndReleased:
                // Setting the flag fails the level without running the whole countdown down.
                Timer.GameOverChecker = 1;
                level.RunFor(screen == Screen.FailedAndLocked ? 1 : 10);
                Assert.True(level.Shown("LevelCanvas/FailPanel"));
                break;
        }
    }

    private static void Do(LevelGame level, Press press)
    {
        var input = level.Game.Input;
        switch (press)
        {
            case Press.Escape:
                input.Tap(Key.Escape);
                break;
            case Press.R:
                input.Tap(Key.R);
                break;
            case Press.PadStart:
                input.Gamepads[0].SetConnected(true);
                // Unlike a tap, this leaves Start held down through the frames the caller steps
                // afterwards.
                input.Gamepads[0].SetButton(PadButton.Start, true);
                break;
            case Press.FocusLoss:
                input.SetFocus(false);
                break;
        }
    }

    /// <summary>
    /// The order of the checks matters. The visible panels are tried before the resume event, which
    /// stays in the record once logged, and without a panel that event is the only thing that tells
    /// Resumed from Nothing. Stage 0 logs no pause events, so this works only for stages that do.
    /// </summary>
    private static Outcome OutcomeOf(LevelGame level) =>
        level.Requests("Level: retry of stage") > 0 ? Outcome.RetriedAtOnce
        : level.Shown("LevelCanvas/loadingPanel") ? Outcome.Restarting
        : level.Shown("LevelCanvas/PausePanel") ? Outcome.Paused
        : level.Events().Exists(e => e.Contains("Pause_Resume", StringComparison.Ordinal)) ? Outcome.Resumed
        : Outcome.Nothing;
}
