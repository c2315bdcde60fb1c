/*
 * Puts the records components on the level controller's object and links them together. Attach
 * creates the StageRun first, since the ghost and the replay both take it, and calls
 * ReplayPlacement last, once the run and the ghost exist. The complete panel's result lines are
 * built here too, with some hidden until a result calls for them. The ghost receives a method for
 * building its see-through model instead of a finished one.
 */
using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Records;
using CheckpointDrive.Game.Scenes.Vehicles;
using CheckpointDrive.Kits.Vehicles.Ghosts;

namespace CheckpointDrive.Game.Scenes.Records;

/// <summary>
/// Adds the records to a driving scene: the run's timing and ghost recording beside the level controller,
/// the ghost of the best run, and the complete panel's lines about the run.
/// </summary>
internal static class RecordsPlacement
{
    private const float GhostOpacity = 0.38f;
    private const float TopViewSide = 112f;

    /// <summary>Adds them under the level controller's object; returns the run's timing.</summary>
    public static StageRun Attach(SceneObject root, GameManager manager, LevelWorld world, SceneObject drivingScreen)
    {
        root.AddComponent<GhostRecorder>();
        var run = root.AddComponent<StageRun>();
        run.Manager = manager;
        run.Cars = world.Cars;
        var stage = MenuManager.StageSelection;
        // Stages count from 1 and layouts from 0, so stage 3 takes Layouts[2]. A selection that is
        // not a stage, or lies beyond the loaded layouts, leaves the layout null instead of
        // failing on the index.
        run.Layout = StageTables.IsStage(stage) && stage <= world.Layouts.Count ? world.Layouts[stage - 1] : null;
        // Without a complete panel, or a card in it, the run simply gets no Summary, so code using
        // it has to allow for null.
        if (manager.CompeletPanel?.Find("Card") is { } card)
        {
            run.Summary = SummaryLines(card);
        }

        var ghost = root.AddComponent<GhostShow>();
        ghost.Manager = manager;
        ghost.Run = run;
        ghost.BuildModel = SeeThroughModel;
        ReplayPlacement.Attach(root, manager, world, drivingScreen, run, ghost);
        return run;
    }

    private static RunSummary SummaryLines(SceneObject card)
    {
        var summary = card.AddComponent<RunSummary>();
        var theme = card.Game.Ui.Theme;
        summary.TimeText = Line(card, "RunTime", 200, theme.BodySize);
        summary.TimeText.Bold = true;
        summary.RecordText = Line(card, "NewRecord", 234, theme.HeadingSize);
        summary.RecordText.Text = "New record!";
        summary.RecordText.Bold = true;
        summary.RecordText.Color = theme.Accent;
        // The text is set now and only its visibility is left to change, so the line stays hidden
        // unless something turns it on.
        summary.RecordText.Object.SetActive(false);
        summary.MedalText = Line(card, "Medal", 268, theme.BodySize);
        summary.StarsText = Line(card, "ParkingStars", 300, theme.SmallSize);
        summary.StarsText.Object.SetActive(false);
        summary.TopView = UiBuilder.Image(card, "TopView", UiColor.White);
        // Covers 18 to 130 across and 200 to 312 down, beside the run's lines, which start between
        // 200 and 300.
        summary.TopView.Rect.Place(new(0, 0), new(18, 200), new(TopViewSide, TopViewSide));
        summary.TopView.CornerRadius = 8;
        summary.TopView.Object.SetActive(false);
        return summary;
    }

    /// <summary>
    /// The lines are 36 high but start only 32 to 34 units apart, so neighbouring boxes overlap
    /// slightly; a larger text size needs wider steps in SummaryLines.
    /// </summary>
    private static UiText Line(SceneObject card, string name, float top, float size)
    {
        var line = UiBuilder.Text(card, name, string.Empty, size);
        line.Rect.Place(new(0.5f, 0f), new(0, top), new(360, 36));
        return line;
    }

    // The ghost is the vehicle's look alone, see-through: no body, no collider, no trigger.
    private static SceneObject SeeThroughModel(SceneObject parent, int vehicle)
    {
        var model = VehicleBuilder.BuildDisplayModel(parent, vehicle);
        // Inactive parts are included, because a part switched on later would otherwise appear
        // solid.
        foreach (var renderer in model.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (renderer.SharedMaterial is { } material)
            {
                // Each renderer gets a new material made from its own. Changing the shared one in
                // place would also turn other objects that use it into ghosts.
                renderer.SharedMaterial = new Material(material)
                {
                    Name = material.Name + " (ghost)",
                    Transparent = true,
                    Color = new Color(0.75f, 0.9f, 1f, GhostOpacity),
                };
            }
        }

        model.Transform.LocalPosition = Vector3.Zero;
        return model;
    }
}
