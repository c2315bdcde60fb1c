/*
 * Plays a level to each of its screens and checks that buttons stay on screen and apart, and that
 * bands, chips and on-screen controls do not cover one another. At builds the level for one row of
 * Screens. Whole screens are handed to ScreenChecks.InsideAndApart, while the last two tests
 * compare individual rectangles. Y grows downwards, so "below" means a larger Y.
 */
using CheckpointDrive.Game.Scenes.World;
using CheckpointDrive.Game.Tests.Level;
using Timer = CheckpointDrive.Game.Level.Timer;

namespace CheckpointDrive.Game.Tests.Layout;

/// <summary>The driving screen and the level's panels, at the smallest and largest UI scale and the window sizes a player may pick.</summary>
[Collection(GameStateCollection.Name)]
public sealed class LevelLayoutTests
{
    /// <summary>
    /// Written out by hand instead of crossing sizes with scales: 1280x720 gets four scales, and
    /// the other windows the ones listed.
    /// </summary>
    public static TheoryData<int, int, float> Screens => new()
    {
        { 1280, 720, 0.8f },
        { 1280, 720, 1.1f },
        { 1280, 720, 1.25f },
        { 1280, 720, 1.5f },
        { 1024, 576, 0.8f },
        { 1024, 576, 1.5f },
        { 800, 600, 1.5f },
        { 1920, 1080, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheStartPauseAndCompletePanelsAndTheDrivingScreenKeepTheirButtonsOnScreenAndApart(int width, int height, float uiScale)
    {
        using var level = At(width, height, uiScale);
        var at = $"at {width}x{height}, {uiScale:P0}";
        ScreenChecks.InsideAndApart(level.Game, $"start panel {at}");
        level.StartLevel();
        // Runs longer than the single second used by the tests below, which need the GET READY
        // band still showing.
        level.RunFor(4);
        ScreenChecks.InsideAndApart(level.Game, $"driving screen {at}");
        level.Click("LevelCanvas/GamePanel/PauseButton");
        level.RunFor(1);
        ScreenChecks.InsideAndApart(level.Game, $"pause panel {at}");
        level.Click("LevelCanvas/PausePanel/Card/ResumeButton");
        // The pause must be over before the checkpoints are passed, and the extra second lets the
        // panel go.
        level.RunFor(1);
        for (var i = 0; i < 3; i++)
        {
            level.PassCheckpoint(i);
        }

        level.DriveTo(LevelFixtureWorld.FinishAt);
        // Waits up to ten seconds for the panel instead of a fixed time; the second after it lets
        // the panel settle.
        level.RunUntil(() => level.Shown("LevelCanvas/CompeletPanel"), 10);
        level.RunFor(1);
        ScreenChecks.InsideAndApart(level.Game, $"complete panel {at}");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheFailPanelKeepsItsButtonsOnScreenAndApart(int width, int height, float uiScale)
    {
        using var level = At(width, height, uiScale);
        level.StartLevel();
        // Forces the fail state through the shared static value instead of waiting for the level's
        // time to run out.
        Timer.GameOverChecker = 1;
        level.RunFor(10);
        Assert.True(level.Shown("LevelCanvas/FailPanel"));
        ScreenChecks.InsideAndApart(level.Game, $"fail panel at {width}x{height}, {uiScale:P0}");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheOnScreenControlsStayClearOfTheChipsAndGaugeAndTheGetReadyBandOfTheTimeChip(int width, int height, float uiScale)
    {
        using var level = At(width, height, uiScale);
        // At does not ask for the real game pad, so the controls are built here, before the level
        // starts.
        GamePadBuilder.Build(level.Game);
        level.StartLevel();
        level.RunFor(1);
        // This list is taken once, after a second of driving; the pads and chips below are both
        // filtered from it and so describe the same moment.
        var widgets = level.Game.Ui.VisibleWidgets();
        var pads = widgets.Where(w => w.Kind == "Button" && w.Path.StartsWith("GameCanvas/", StringComparison.Ordinal)).Select(w => (w.Path, w.Placement.Screen)).ToList();
        // An empty list would make the overlap loop pass without comparing anything.
        Assert.NotEmpty(pads);
        // Turned into a list because it is searched for the time chip and then gone through again
        // for each pad.
        var chips = widgets.Where(w => w.Kind == "Panel" && w.Path.StartsWith("LevelCanvas/GamePanel/", StringComparison.Ordinal)).ToList();
        var ready = level.Game.Find("LevelCanvas/ReadyPanel")!;
        Assert.True(ready.ActiveInHierarchy);
        var band = level.Game.Ui.ScreenRect(ready)!.Value.Screen;
        // Single also demands that exactly one visible panel has this name, and throws otherwise.
        var timeChip = chips.Single(c => c.Object.Name == "TimeChip").Placement.Screen;
        // The band must start where the chip ends or lower, less half a pixel: with the chip's
        // bottom at 120, a band at 119.6 passes and one at 119.4 fails.
        Assert.True(band.Y >= timeChip.Bottom - 0.5f, $"at {width}x{height}, {uiScale:P0}: the GET READY band at {band} covers the time chip at {timeChip}");
        foreach (var (path, rect) in pads)
        {
            foreach (var chip in chips)
            {
                // Every pad is compared with every chip. Rectangles that only touch share no area,
                // and less than one square pixel is taken as rounding.
                var overlap = rect.Intersect(chip.Placement.Screen);
                Assert.True(overlap.Width * overlap.Height < 1f, $"at {width}x{height}, {uiScale:P0}: {path} at {rect} covers {chip.Path} at {chip.Placement.Screen}");
            }
        }
    }

    // A hint can show in the first seconds of a drive, while the GET READY band still hangs from the top.
    [Theory]
    [MemberData(nameof(Screens))]
    public void TheHintBandsShowBelowTheGetReadyBand(int width, int height, float uiScale)
    {
        using var level = At(width, height, uiScale);
        level.StartLevel();
        level.RunFor(1);
        // Measured once, before either hint is shown, and used as the limit for both.
        var ready = level.Game.Ui.ScreenRect(level.Game.Find("LevelCanvas/ReadyPanel")!)!.Value.Screen;
        foreach (var name in (string[])["MissedCheckpointHint", "ParkedHeadingHint"])
        {
            var hint = level.Game.Find("LevelCanvas/GamePanel/" + name)!;
            hint.SetActive(true);
            // A hint just switched on needs a step before its rectangle is read. The first hint
            // stays on while the second is measured.
            level.Step();
            var band = level.Game.Ui.ScreenRect(hint)!.Value.Screen;
            Assert.True(band.Y >= ready.Bottom - 0.5f, $"at {width}x{height}, {uiScale:P0}: {name} at {band} covers the GET READY band at {ready}");
        }
    }

    /// <summary>
    /// Sets the size and scale on a built level, then steps once so that the first check sees them.
    /// Unlike DrivingScreenFitTests.LevelAt it leaves out the real game pad, and the test that
    /// needs controls adds them.
    /// </summary>
    private static LevelGame At(int width, int height, float uiScale)
    {
        var level = new LevelGame(1);
        level.Game.Input.SetScreen(width, height, 96);
        level.Game.Display.UiScale = uiScale;
        level.Step();
        return level;
    }
}
