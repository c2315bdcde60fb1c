using System.Numerics;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Level;
using Timer = CheckpointDrive.Game.Level.Timer;

namespace CheckpointDrive.Game.Scenes;

/// <summary>
/// The driving scene's screens over the road: the driving screen (cash, countdown, checkpoints left, pause
/// button), and the start, get-ready, pause, level-complete, failure and loading panels, each an object named
/// after the field that holds it, with its buttons bound to the level controller.
/// </summary>
internal static partial class LevelScreens
{
    private const float BandLineInset = 24;

    /// <summary>Builds every screen on one canvas and hands the panels and texts to the controller and countdown.</summary>
    public static (SceneObject GamePanel, UiText CheckPointLeftText) Build(GameInstance game, GameManager manager, Timer timer, int stage)
    {
        var canvas = UiBuilder.Canvas(game, "LevelCanvas", sortOrder: 10).Object;
        var (gamePanel, left) = DrivingScreen(canvas, manager, timer);
        manager.StartPanel = StartPanel(canvas, manager, timer, stage).Object.Parent;
        manager.ReadyPanel = ReadyPanel(canvas);
        manager.PausePanel = PausePanel(canvas, manager).Object.Parent;
        manager.CompeletPanel = CompeletPanel(canvas, manager).Object.Parent;
        manager.FailPanel = FailPanel(canvas, manager).Object.Parent;
        timer.GameOverPanal = manager.FailPanel;
        manager.loadingPanel = LoadingPanel(canvas);
        foreach (var hidden in new[] { manager.ReadyPanel, manager.PausePanel, manager.CompeletPanel, manager.FailPanel, manager.loadingPanel })
        {
            hidden?.SetActive(false);
        }

        return (gamePanel, left);
    }

    private static (SceneObject Screen, UiText Left) DrivingScreen(SceneObject canvas, GameManager manager, Timer timer)
    {
        var screen = UiBuilder.Group(canvas, "GamePanel").Object;
        manager.scoreText = LevelCards.Chip(screen, "CashChip", "CASH", new(0, 0), new(20, 18), new(190, 78), "scoreText");
        // The standard banner sits at the top centre of the screen, so the countdown stands just below it.
        timer.Timetxt = LevelCards.Chip(screen, "TimeChip", "TIME LEFT", new(0.5f, 0), new(0, 64), new(170, 78), "Timetxt");
        var left = LevelCards.Chip(screen, "CheckpointChip", "CHECKPOINTS LEFT", new(1, 0), new(-104, 18), new(210, 78), "CheckPointLeftText");
        var pause = UiBuilder.Button(screen, "PauseButton", "II", secondary: true);
        pause.Rect.Place(new(1, 0), new(-20, 18), new(72, 72));
        pause.Clicked.Add(manager.Pause);
        pause.StandIns = LevelStandIns.Pause;
        Gauges(screen);

        // Escape and the pad's start button pause; a focus ring on the driving screen would only get in the way.
        pause.Focusable = false;
        return (screen, left);
    }

    private static SceneObject ReadyPanel(SceneObject canvas)
    {
        // The player already drives while it shows, so it sits in the sky between the time chip and the horizon,
        // clear of the road ahead and the vehicle; it hangs from the top, below the chip, at every UI scale. It
        // spans the screen's width, however narrow a large UI scale makes it, and its lines shrink before they
        // would reach past the edges.
        var band = UiBuilder.Image(canvas, "ReadyPanel", UiColor.FromHex(0x05080D, 0.45f));
        band.Rect.Place(new(0.5f, 0f), new(0, 146), new(0, 96));
        band.Rect.AnchorMin = new(0f, 0f);
        band.Rect.AnchorMax = new(1f, 0f);
        band.Gradient = 0.3f;
        var text = BandLine(band.Object, "Text", "GET READY", 58, top: 4, height: 62);
        text.Bold = true;
        text.Color = band.Game.Ui.Theme.Accent;
        text.Effect = TextEffect.Shadow;
        var hint = BandLine(band.Object, "Hint", "W / S drive   A / D steer   Space brake   Esc pause", band.Game.Ui.Theme.SmallSize, top: 64, height: 26);
        hint.Color = band.Game.Ui.Theme.MutedText;
        return band.Object;
    }

    // A centred line across a band, a little in from its ends.
    private static UiText BandLine(SceneObject band, string name, string text, float size, float top, float height)
    {
        var line = UiBuilder.Text(band, name, text, size);
        line.Rect.Place(new(0.5f, 0f), new(0, top), new(-BandLineInset * 2, height));
        line.Rect.AnchorMin = new(0f, 0f);
        line.Rect.AnchorMax = new(1f, 0f);
        line.ShrinkToFit = true;
        return line;
    }

    private static SceneObject LoadingPanel(SceneObject canvas)
    {
        var screen = UiBuilder.Image(canvas, "loadingPanel", UiColor.FromHex(0x0B1018, 0.96f));
        var text = UiBuilder.Text(screen.Object, "Text", "LOADING...", screen.Game.Ui.Theme.HeadingSize, bold: true);
        text.Rect.Place(new(0.5f, 0.5f), Vector2.Zero, new(600, 60));
        var bar = UiBuilder.FillBar(screen.Object, "Bar", 0.65f);
        bar.Object.Parent!.GetComponent<UiRect>()!.Place(new(0.5f, 0.5f), new(0, 56), new(360, 18));
        screen.Object.AddComponent<ModalPanel>();
        return screen.Object;
    }
}
