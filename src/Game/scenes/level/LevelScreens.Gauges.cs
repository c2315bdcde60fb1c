/*
 * Adds the speed dial, the route strip and the checkpoint split card to the driving screen. Gauges
 * starts it all while the screen is being built, and the helpers store the texts and images they
 * create on two components of that same screen object, DrivingGauges and CheckpointFeedback, which
 * hold them for later updates. ShowRunSplits comes afterwards, because it looks up the
 * CheckpointFeedback that SplitCard added and connects it to the run's split event.
 */
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes;

internal static partial class LevelScreens
{
    // Every text here is at least 20 reference pixels, 12 screen pixels in an 800x600 window.
    private const float GaugeCaptionSize = 20;

    /// <summary>The speed gauge at the bottom centre, between the steering and the pedals, and the route strip under the cash.</summary>
    private static DrivingGauges Gauges(SceneObject screen)
    {
        var gauges = screen.AddComponent<DrivingGauges>();
        var theme = screen.Game.Ui.Theme;
        var dial = UiBuilder.Panel(screen, "SpeedGauge");
        dial.Rect.Place(new(0.5f, 1f), new(0, -16), new(300, 96));
        dial.CornerRadius = 16;
        // Right-aligned in a box that ends at 14 + 150 = 164, with the unit starting at 172, so
        // the number grows to the left and its gap to "km/h" stays the same for one digit or
        // three.
        gauges.SpeedText = UiBuilder.Text(dial.Object, "SpeedText", "0", 50, TextAlign.Right, bold: true);
        gauges.SpeedText.Rect.Place(new(0f, 0f), new(14, 4), new(150, 64));
        gauges.SpeedText.Effect = TextEffect.Shadow;
        var unit = UiBuilder.Text(dial.Object, "Unit", "km/h", GaugeCaptionSize, TextAlign.Left);
        unit.Rect.Place(new(0f, 0f), new(172, 30), new(60, 30));
        unit.Color = theme.MutedText;
        gauges.SpeedFill = UiBuilder.FillBar(dial.Object, "SpeedBar", 0f);
        // FillBar returns the moving fill, not the bar, so the placement goes to its parent. A
        // width of 272 in the 300 wide dial leaves 14 free on each side.
        gauges.SpeedFill.Object.Parent!.GetComponent<UiRect>()!.Place(new(0.5f, 1f), new(0, -12), new(272, 14));
        var gearBox = UiBuilder.Image(dial.Object, "GearBox", theme.WellColor);
        gearBox.Rect.Place(new(1f, 0f), new(-14, 10), new(56, 56));
        gearBox.CornerRadius = 10;
        gauges.GearBox = gearBox.Object;
        gauges.GearText = UiBuilder.Text(gearBox.Object, "GearText", string.Empty, 38, bold: true);
        gauges.GearText.Color = theme.Accent;
        RouteStrip(screen, gauges);
        SplitCard(screen);
        return gauges;
    }

    /// <summary>The split's card under the countdown, shown for a moment after each checkpoint.</summary>
    private static void SplitCard(SceneObject screen)
    {
        var feedback = screen.AddComponent<CheckpointFeedback>();
        var card = UiBuilder.Panel(screen, "SplitPanel");
        // The time chip starts at 64 and is 78 high, ending at 142, so a top of 156 leaves 14
        // between them. Move both together.
        card.Rect.Place(new(0.5f, 0f), new(0, 156), new(240, 128));
        card.CornerRadius = 16;
        var caption = UiBuilder.Text(card.Object, "Caption", "CHECKPOINT", GaugeCaptionSize);
        caption.Rect.Place(new(0.5f, 0f), new(0, 6), new(220, 24));
        caption.Color = card.Game.Ui.Theme.MutedText;
        // The split is two texts so the tenths can be smaller and in the accent colour. This one
        // is right-aligned and ends at 10 + 150 = 160, exactly where the left-aligned tenths
        // begin, so they read as one number.
        feedback.SplitText = UiBuilder.Text(card.Object, "SplitText", string.Empty, 46, TextAlign.Right, bold: true);
        feedback.SplitText.Rect.Place(new(0f, 0f), new(10, 28), new(150, 62));
        feedback.SplitText.Effect = TextEffect.Shadow;
        feedback.SplitTenths = UiBuilder.Text(card.Object, "SplitTenths", string.Empty, 32, TextAlign.Left, bold: true);
        feedback.SplitTenths.Rect.Place(new(0f, 0f), new(160, 40), new(70, 50));
        feedback.SplitTenths.Color = card.Game.Ui.Theme.Accent;
        feedback.SplitGap = UiBuilder.Text(card.Object, "SplitGap", string.Empty, 30, bold: true);
        feedback.SplitGap.Rect.Place(new(0.5f, 1f), new(0, -6), new(200, 36));
        feedback.SplitGap.Effect = TextEffect.Shadow;
        feedback.SplitPanel = card.Object;
    }

    /// <summary>Lets the run's own timing give the driving screen's splits, with the gap to the stage's best run.</summary>
    public static void ShowRunSplits(SceneObject drivingScreen, Game.Records.StageRun run)
    {
        // A screen without the split card is left as it is, and the run gets no handler.
        if (drivingScreen.GetComponent<CheckpointFeedback>() is not { } feedback)
        {
            return;
        }

        feedback.SplitsFromRun = true;
        // Every call adds another handler to the run, so call this once for each run and screen.
        run.SplitTaken += split => feedback.ShowRunSplit(split.Seconds, split.GapToBest);
    }

    private static void RouteStrip(SceneObject screen, DrivingGauges gauges)
    {
        var chip = UiBuilder.Panel(screen, "RouteChip");
        // Shares the cash chip's left edge and width; that chip ends at 18 + 78 = 96, which leaves
        // a gap of 8.
        chip.Rect.Place(new(0f, 0f), new(20, 104), new(190, 52));
        chip.CornerRadius = 14;
        var caption = UiBuilder.Text(chip.Object, "Caption", "ROUTE", GaugeCaptionSize);
        caption.Rect.Place(new(0.5f, 0f), new(0, 4), new(170, 24));
        caption.Color = chip.Game.Ui.Theme.MutedText;
        var strip = UiBuilder.Child(chip.Object, "Strip");
        strip.Place(new(0.5f, 1f), new(0, -9), new(166, 12));
        // Sized for the stage with the most checkpoints, so one strip has enough segments for any
        // stage; with counts of 3, 8 and 5 it would hold 8.
        var segments = new UiImage[MostCheckpoints()];
        for (var i = 0; i < segments.Length; i++)
        {
            segments[i] = UiBuilder.Image(strip.Object, "Segment", gauges.AheadColor);
            segments[i].CornerRadius = 4;
        }

        gauges.ProgressStrip = chip.Object;
        gauges.ProgressSegments = segments;
    }

    private static int MostCheckpoints()
    {
        // Starting at 1 keeps at least one segment even if no stage has a checkpoint. Stage
        // numbers run from 1 up to and including StageCount.
        var most = 1;
        for (var stage = 1; stage <= StageTables.StageCount; stage++)
        {
            most = Math.Max(most, DrivingGauges.CheckpointsOf(stage));
        }

        return most;
    }
}
