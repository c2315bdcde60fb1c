/*
 * Adds the replay director, its camera and its overlay to a driving scene, and puts a REPLAY
 * button on the two end panels. The buttons run one local function, which lists what the replay
 * has to cover and then plays the run's track. The overlay's own buttons call the director
 * directly for view, pause, speed and leaving. The camera and the overlay are built up front but
 * start switched off, so nothing of the replay shows while driving.
 */
using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Records;
using CheckpointDrive.Game.Scenes.Vehicles;

namespace CheckpointDrive.Game.Scenes.Records;

/// <summary>
/// Adds replays to a driving scene: the director and its camera, the replay screen, and a REPLAY button on
/// the complete and failure panels that plays the run just driven.
/// </summary>
internal static class ReplayPlacement
{
    /// <summary>
    /// Matched by index with ReplayDirector.Speeds, so both must change together: a speed without a
    /// label here would fail with an index error while the bar is built.
    /// </summary>
    private static readonly string[] SpeedLabels = ["x0.25", "x0.5", "x1", "x2", "x4"];

    /// <summary>Adds them beside the level controller; returns the director.</summary>
    public static ReplayDirector Attach(SceneObject root, GameManager manager, LevelWorld world, SceneObject drivingScreen, StageRun run, GhostShow ghost)
    {
        var game = root.Game;
        var director = root.AddComponent<ReplayDirector>();
        director.Cars = world.Cars;
        director.BuildModel = static (parent, vehicle) => VehicleBuilder.BuildDisplayModel(parent, vehicle);
        director.Camera = CreateCamera(game);
        director.Overlay = BuildOverlay(game, director);
        // Hides the overlay's own group and not the canvas around it, so turning this one object
        // on is enough to show the replay screen.
        director.Overlay.Object.SetActive(false);
        void Replay()
        {
            // Gathered at each click rather than once in Attach, so it holds the panels and the
            // ghost as they are then. The ghost may not exist, in which case its entry is null.
            director.Covered = [manager.StartPanel, manager.CompeletPanel, manager.FailPanel, manager.GamePadPanel, drivingScreen, ghost.Ghost?.Object];
            director.Play(run.Track);
        }

        AddButton(manager.CompeletPanel, new(0, -230), Replay);
        AddButton(manager.FailPanel, new(0, -218), Replay);
        return director;
    }

    private static void AddButton(SceneObject? panel, Vector2 fromBottom, Action replay)
    {
        // A panel that is missing, or has no Card with a Panel on it, gets no button, and the
        // scene is still built.
        if (panel?.Find("Card")?.GetComponent<Panel>() is { } card)
        {
            LevelCards.Button(card, "ReplayButton", "REPLAY", replay, fromBottom, secondary: true, width: 300);
        }
    }

    private static Camera CreateCamera(GameInstance game)
    {
        var camera = game.CreateObject("ReplayCamera").AddComponent<Camera>();
        camera.FarClip = 700f;
        camera.FieldOfView = 58f;
        // Switched off so that it does not compete with the driving camera until a replay needs
        // it.
        camera.Object.SetActive(false);
        return camera;
    }

    private static ReplayOverlay BuildOverlay(GameInstance game, ReplayDirector director)
    {
        var canvas = UiBuilder.Canvas(game, "ReplayCanvas", sortOrder: 15).Object;
        var screen = UiBuilder.Group(canvas, "ReplayOverlay").Object;
        var overlay = screen.AddComponent<ReplayOverlay>();
        var head = UiBuilder.Panel(screen, "Head");
        head.Rect.Place(new(0.5f, 0), new(0, 64), new(420, 78));
        head.CornerRadius = 14;
        var title = UiBuilder.Text(head.Object, "Title", "REPLAY", game.Ui.Theme.SmallSize, bold: true);
        title.Rect.Place(new(0.5f, 0), new(0, 6), new(400, 22));
        title.Color = game.Ui.Theme.Accent;
        overlay.ClockText = UiBuilder.Text(head.Object, "Clock", string.Empty, game.Ui.Theme.HeadingSize, bold: true);
        overlay.ClockText.Rect.Place(new(0.5f, 1), new(-50, -6), new(260, 44));
        overlay.SpeedText = UiBuilder.Text(head.Object, "Speed", string.Empty, game.Ui.Theme.BodySize, bold: true);
        overlay.SpeedText.Rect.Place(new(1, 1), new(-14, -10), new(110, 36));
        overlay.ViewText = UiBuilder.Text(head.Object, "View", string.Empty, game.Ui.Theme.SmallSize);
        overlay.ViewText.Rect.Place(new(0, 0), new(14, 6), new(120, 22));
        overlay.ViewText.Color = game.Ui.Theme.MutedText;
        BuildBar(screen, director, overlay);
        return overlay;
    }

    private static void BuildBar(SceneObject screen, ReplayDirector director, ReplayOverlay overlay)
    {
        var bar = UiBuilder.Panel(screen, "Bar");
        bar.Rect.Place(new(0.5f, 1), new(0, -18), new(1220, 76));
        bar.CornerRadius = 16;
        // Offsets run from the bar's centre, so its 1220 units span -610 to 610 and the row starts
        // 10 inside the left edge.
        var x = -600f;
        // Makes a button for each ReplayView value, so a new view appears by itself but pushes the
        // rest 118 to the right. With five speeds the row ends at 94 + 118 per view: four views
        // reach 566, and five would reach 684, past the bar's edge at 610.
        foreach (var view in Enum.GetValues<ReplayView>())
        {
            Button(bar, view.ToString(), view.ToString().ToUpperInvariant(), x, 112, () => director.SetView(view));
            x += 118;
        }

        // The label is kept on the overlay so that its text can change later; the other buttons
        // keep theirs as built.
        overlay.PauseLabel = Button(bar, "Pause", "PAUSE", x + 10, 110, director.TogglePause).Label;
        x += 130;
        for (var i = 0; i < ReplayDirector.Speeds.Length; i++)
        {
            // Declared inside the loop so that each click handler holds its own speed. Reading
            // Speeds[i] in the handler would use the loop's final i, which is past the end.
            var speed = ReplayDirector.Speeds[i];
            // The name drops the label's leading x, so "x0.25" gives "Speed0.25".
            Button(bar, "Speed" + SpeedLabels[i][1..], SpeedLabels[i], x, 80, () => director.SetSpeed(speed));
            x += 86;
        }

        Button(bar, "Back", "BACK", x + 14, 120, director.Back);
    }

    /// <summary>
    /// Takes the button's left edge, which lets BuildBar add up widths, and turns it into a centre:
    /// left -600 with width 112 gives -544. The pivot is set to the middle to match, since with
    /// another pivot the button would sit off that point.
    /// </summary>
    private static Button Button(Panel bar, string name, string label, float left, float width, Action click)
    {
        var button = UiBuilder.Button(bar.Object, name, label, secondary: true);
        button.Rect.Place(new(0.5f, 0.5f), new(left + (width / 2f), 0), new(width, 56));
        button.Rect.Pivot = new(0.5f, 0.5f);
        button.Clicked.Add(click);
        return button;
    }
}
