/*
 * Walks a level through its start, driving, pause, fail and complete screens and checks that
 * whatever is drawn stays within the window. LevelAt builds a level at a given size and scale, and
 * EverythingInside measures the widgets under both canvases. DrivingScreenBannerTests uses both
 * helpers and the Screens data too, so a change to them also affects the banner tests.
 */
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Controls;
using CheckpointDrive.Game.Tests.Level;
using Timer = CheckpointDrive.Game.Level.Timer;

namespace CheckpointDrive.Game.Tests.Layout;

/// <summary>
/// Every band, chip, panel and text of the driving screen lies inside the screen, at every window shape
/// (landscape, square-ish, portrait) and every UI scale the display settings offer.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class DrivingScreenFitTests
{
    private static readonly (int Width, int Height)[] Windows = [(1280, 720), (800, 600), (640, 480), (1024, 768), (720, 1280), (2560, 1080)];

    /// <summary>
    /// Pairs each window with each scale from DisplayChoices.UiScales, so a scale newly offered to
    /// players is tested without a change here.
    /// </summary>
    public static TheoryData<int, int, float> Screens()
    {
        var data = new TheoryData<int, int, float>();
        foreach (var (width, height) in Windows)
        {
            foreach (var scale in DisplayChoices.UiScales)
            {
                data.Add(width, height, scale);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryPartOfTheLevelsScreensStaysInsideTheScreen(int width, int height, float uiScale)
    {
        using var level = LevelAt(width, height, uiScale);
        var at = $"at {width}x{height}, {uiScale:P0}";
        EverythingInside(level, $"start panel {at}");
        level.StartLevel();
        level.RunFor(1);
        // The hints are forced on, so that the check covers the fullest driving screen, with the
        // GET READY band still up.
        foreach (var hint in (string[])["MissedCheckpointHint", "ParkedHeadingHint"])
        {
            level.Game.Find("LevelCanvas/GamePanel/" + hint)!.SetActive(true);
        }

        Assert.True(level.Shown("LevelCanvas/ReadyPanel"));
        EverythingInside(level, $"driving screen with GET READY and both hints {at}");
        level.Click("LevelCanvas/GamePanel/PauseButton");
        level.RunFor(1);
        EverythingInside(level, $"pause panel {at}");
        level.Click("LevelCanvas/PausePanel/Card/ResumeButton");
        level.RunFor(1);
        // This static value drives the level into its fail state; being shared between games, it
        // is one reason these tests sit in the GameState collection.
        Timer.GameOverChecker = 1;
        level.RunFor(2);
        Assert.True(level.Shown("LevelCanvas/FailPanel"));
        EverythingInside(level, $"fail panel {at}");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheCompletePanelStaysInsideTheScreen(int width, int height, float uiScale)
    {
        using var level = LevelAt(width, height, uiScale);
        level.StartLevel();
        level.RunFor(1);
        // The three checkpoints are passed in index order before driving to the finish, which then
        // brings up the complete panel.
        for (var i = 0; i < 3; i++)
        {
            level.PassCheckpoint(i);
        }

        level.DriveTo(LevelFixtureWorld.FinishAt);
        level.RunUntil(() => level.Shown("LevelCanvas/CompeletPanel"), 10);
        // Gives the panel a further second after it first appears, so that it is measured at rest.
        level.RunFor(1);
        EverythingInside(level, $"complete panel at {width}x{height}, {uiScale:P0}");
    }

    /// <summary>
    /// Size and scale are set on the built level, and the step afterwards lets the screen take them
    /// up before a caller measures. The real game pad is asked for because EverythingInside looks
    /// under GameCanvas as well. Callers own the returned level and dispose it.
    /// </summary>
    internal static LevelGame LevelAt(int width, int height, float uiScale, Action<GameInstance>? beforeLoad = null)
    {
        var level = new LevelGame(1, beforeLoad: beforeLoad, realGamePad: true);
        level.Game.Input.SetScreen(width, height, 96);
        level.Game.Display.UiScale = uiScale;
        level.Step();
        return level;
    }

    /// <summary>Every visible object of the level's canvas and of the on-screen controls that draws something lies on the screen.</summary>
    internal static void EverythingInside(LevelGame level, string where)
    {
        var game = level.Game;
        var screen = new PixelRect(0, 0, game.Input.ScreenWidth, game.Input.ScreenHeight);
        // Rectangles are read straight after this, so the layout must match the current size and
        // scale.
        game.Ui.RefreshLayout();
        var checkedAny = false;
        foreach (var root in (string[])["LevelCanvas", "GameCanvas"])
        {
            foreach (var widget in game.Find(root)!.GetComponentsInChildren<UiWidget>())
            {
                var rect = widget.Object.GetComponent<UiRect>();
                // Widgets that are disabled, have no rectangle or have no area draw nothing on the
                // screen and are passed over.
                if (rect is null || !widget.IsActiveAndEnabled || rect.ScreenRect.Width <= 0 || rect.ScreenRect.Height <= 0)
                {
                    continue;
                }

                checkedAny = true;
                var r = rect.ScreenRect;
                // Half a pixel of rounding is allowed on each side: in a 1280-wide window a right
                // edge of 1280.4 passes and 1280.6 fails.
                Assert.True(
                    r.X >= -0.5f && r.Y >= -0.5f && r.Right <= screen.Right + 0.5f && r.Bottom <= screen.Bottom + 0.5f,
                    $"{where}: {widget.Object.Path} at {r} runs past the edges of the {screen.Width}x{screen.Height} screen");
            }
        }

        // Guards against a pass in which every widget was skipped.
        Assert.True(checkedAny, $"{where}: nothing on screen");
    }
}
