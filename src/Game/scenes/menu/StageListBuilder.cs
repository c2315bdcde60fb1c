/*
 * Builds one panel holding three groups: the choice of mode, the career stages and the parking
 * stages. A StageListView on the panel's root keeps all three and moves between them, so going
 * from mode to stages and back never leaves the panel; only the mode choice's BACK does. The
 * texts, bars and stage buttons made here are handed to the MenuManager's fields. Career must be
 * built before parking, because both add their buttons to the same list.
 */
using System.Globalization;
using System.Numerics;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Kits.UiAnimation;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>The stage list: a choice of mode with progress, then fifteen stage buttons per mode with lock overlays.</summary>
internal static class StageListBuilder
{
    public static MenuPanel Build(SceneObject canvas, MenuManager menu, PanelManager nav)
    {
        // The panel sets no minimum size of its own, since the mode choice sets one for itself and
        // the stage grid scrolls.
        var panel = MenuStyle.Screen(canvas, "StageSelectPanel", UiTween.Scale(0.25f, 0.92f), partsFitThemselves: true);
        var root = panel.Object;
        UiBuilder.Image(root, "Shade", MenuStyle.Shade);
        // Created before the groups because their buttons' actions call it; its own fields are
        // filled as each group is returned.
        var view = root.AddComponent<StageListView>();
        view.ModeSelect = BuildModeChoice(root, menu, view, nav);
        // Read once and shared by both lists, so the thirty buttons do not each read the records.
        var records = Records.StageBadges.Read(canvas.Game);
        view.CareerStages = BuildStages(root, "CareerStages", "CAREER", 1, menu, view, records);
        // Stages are numbered through both modes: career has 1 to 15 and parking 16 to 30.
        view.ParkingStages = BuildStages(root, "ParkingStages", "PARKING", 16, menu, view, records);
        return panel;
    }

    private static SceneObject BuildModeChoice(SceneObject root, MenuManager menu, StageListView view, PanelManager nav)
    {
        var rect = UiBuilder.Group(root, "ModeSelect");

        // The cards between the heading and BACK: shrunk to fit only below this room.
        rect.MinLayoutSize = new(1000, 590);
        var group = rect.Object;
        MenuStyle.TextAt(group, "Heading", "SELECT MODE", new(0.5f, 0), new(0, 70), new(600, 60), 46, bold: true).Effect = TextEffect.Shadow;
        var career = ModeCard(group, "CareerMode", "CAREER", "Fifteen roads of checkpoints against the clock.", new(-250, 20), MenuStyle.Gold, () => view.ShowMode(parking: false));
        menu.levelStageSelecltionText = career.Number;
        menu.levelStageSelecltionSlider = career.Bar;
        var parking = ModeCard(group, "ParkingMode", "PARKING", "Fifteen tight spots to reach and park in.", new(250, 20), MenuStyle.Sky, () => view.ShowMode(parking: true));
        menu.parkingStageSelecltionText = parking.Number;
        menu.parkingStageSelecltionSlider = parking.Bar;
        var back = MenuStyle.ButtonAt(group, "Back", "BACK", new(0, 1), new(40, -40), new(170, 56), () =>
        {
            nav.OpenPanel("StartPanel", true);
            menu.BackBtn();
        }, secondary: true);
        back.AnswersBack = true;
        return group;
    }

    /// <summary>
    /// Returns the number and the bar so the caller can give them to the menu fields of the right
    /// mode; the card itself does not know which mode it shows.
    /// </summary>
    private static (UiText Number, Slider Bar) ModeCard(SceneObject parent, string name, string title, string blurb, Vector2 offset, UiColor accent, Action choose)
    {
        var card = MenuStyle.CardAt(parent, name, new(0.5f, 0.5f), offset, new(440, 340));
        card.Rect.Pivot = new(0.5f, 0.5f);
        var band = UiBuilder.Image(card.Object, "Band", accent);
        band.Rect.Place(new(0.5f, 0), new(0, 0), new(440, 10));
        band.CornerRadius = 5;
        MenuStyle.TextAt(card.Object, "Title", title, new(0.5f, 0), new(0, 34), new(380, 50), 40, bold: true);
        MenuStyle.TextAt(card.Object, "Blurb", blurb, new(0.5f, 0), new(0, 92), new(380, 28), 18).Color = MenuStyle.Muted;
        MenuStyle.TextAt(card.Object, "BestLabel", "BEST STAGE", new(0, 0), new(40, 140), new(200, 24), 17, align: TextAlign.Left).Color = MenuStyle.Muted;
        var number = MenuStyle.TextAt(card.Object, "Number", "1", new(1, 0), new(-40, 128), new(120, 46), 40, bold: true, align: TextAlign.Right);
        number.Color = accent;
        var bar = MenuStyle.ProgressBar(card.Object, "Progress", new(0.5f, 0), new(0, 190), new(360, 28));
        // Just the career card asks for the first focus, so the two cards do not compete for it.
        // The test is on the object's name, so renaming that card would lose it.
        MenuStyle.ButtonAt(card.Object, "Choose", title, new(0.5f, 1), new(0, -28), new(260, 62), choose).FocusFirst = name == "CareerMode";
        return (number, bar);
    }

    private static SceneObject BuildStages(SceneObject root, string name, string title, int first, MenuManager menu, StageListView view, (Game.Records.RecordBook Book, Level.StageMedals?[] Medals) records)
    {
        var group = UiBuilder.Group(root, name).Object;
        MenuStyle.TextAt(group, "Heading", title + " STAGES", new(0.5f, 0), new(0, 60), new(600, 56), 42, bold: true).Effect = TextEffect.Shadow;
        var best = MenuStyle.CardAt(group, "Best", new(0, 0), new(40, 40), new(200, 70));
        MenuStyle.TextAt(best.Object, "Label", "BEST", new(0, 0.5f), new(18, 0), new(80, 30), 18, align: TextAlign.Left).Color = MenuStyle.Muted;
        var number = MenuStyle.TextAt(best.Object, "Number", "1", new(1, 0.5f), new(-18, 0), new(90, 44), 34, bold: true, align: TextAlign.Right);
        // The first stage number tells the modes apart: 1 means career, anything else parking.
        if (first == 1)
        {
            menu.levelStageSelecltionText2 = number;
        }
        else
        {
            menu.parkingStageSelecltionText2 = number;
        }

        var grid = StageGrid(group);
        for (var i = 0; i < 15; i++)
        {
            // Declared inside the loop so that each button's action keeps its own number;
            // capturing i would leave them all with its final value.
            var stage = first + i;
            var column = i % 5;
            var row = i / 5;
            // Columns are centred on the middle one. For i = 7, column 2 and row 1 give the offset
            // (0, 128), and in the parking list that button shows 8 but opens stage 23.
            var offset = new Vector2((column - 2) * 168, row * 128);
            var button = MenuStyle.ButtonAt(grid, "Stage" + stage.ToString(CultureInfo.InvariantCulture), (i + 1).ToString(CultureInfo.InvariantCulture), new(0.5f, 0), offset, new(148, 108), () => menu.LevelSelection(stage));
            // With the pivot at the top middle, the offset places the button's centre line, so the
            // columns lie evenly about the grid's middle.
            button.Rect.Pivot = new(0.5f, 0);
            button.Label!.FontSize = 40;
            // Set on every button, as is the lock overlay below, whether or not the stage is open;
            // nothing here decides which stages are locked.
            button.LockedReason = "Locked: clear the stage before it first";
            Records.StageBadges.AddTo(button.Object, stage, records.Book, records.Medals);
            AddLock(button.Object);
            // Career's fifteen go in first, so in a list that starts empty a button's index is its
            // stage number less one.
            menu.level_btns.Add(button.Object);
        }

        // Goes back to the mode choice through the view, not the PanelManager, because both groups
        // are in the same panel.
        MenuStyle.ButtonAt(group, "Back", "BACK", new(0, 1), new(40, -40), new(170, 56), view.ShowModeChoice, secondary: true).AnswersBack = true;
        return group;
    }

    /// <summary>
    /// Five columns of three rows below the heading, kept clear of BACK: at a large UI scale the rows
    /// scroll (the focus scrolls them into sight) and the buttons keep their size.
    /// </summary>
    private static SceneObject StageGrid(SceneObject group)
    {
        var grid = UiBuilder.Child(group, "Grid");
        // The size is exactly what the buttons take up: four steps of 168 plus a width of 148 make
        // 820, and two steps of 128 plus a height of 108 make 364. Change it together with the
        // spacing in BuildStages.
        grid.Place(new(0.5f, 0), new(0, 150), new(820, 364));
        grid.Pivot = new(0.5f, 0);
        // The bottom margin of 104 clears BACK, whose top is 96 above the lower edge (40 of offset
        // and 56 of height).
        MenuStyle.ScrollWhereShort(grid, new(12, 140, 12, 104));
        return grid.Object;
    }

    private static void AddLock(SceneObject button)
    {
        var overlay = UiBuilder.Image(button, "Lock", UiColor.FromHex(0x0B0F16, 0.45f));
        overlay.CornerRadius = 14;
        // Lets the pointer through to the button underneath, which the overlay would otherwise
        // cover.
        overlay.BlocksPointer = false;
        var padlock = MenuStyle.Padlock(overlay.Object, "Padlock", 26);
        // Padlock only sets a size, so it is moved into the lower right corner here. The 26 must
        // match the size passed above, from which the padlock's parts were worked out.
        padlock.GetComponent<UiRect>()!.Place(new(1, 1), new(-10, -10), new(26, 26));
    }
}
