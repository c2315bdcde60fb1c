/*
 * Lets an autopilot drive eight vehicles through a stage and checks that each finishes within
 * three quarters of the countdown with all checkpoints passed. The theory names DriveEveryVehicle
 * to IsolatedGames, and that method builds a fresh fixture per vehicle. Start is handed to the
 * fixture as its level-rules hook and adds the RouteDriver; Drive gives it the checkpoints and
 * sets the autopilot on the route after the first frame.
 */
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Tests.World;

/// <summary>
/// Each stage's drives run in a game context of their own, so that the shares of the stages (the nested
/// classes) run side by side with each other and with the other tests.
/// </summary>
public abstract class AutopilotRunTests
{
    public static TheoryData<int> Stages() => [.. Enumerable.Range(1, StageTables.StageCount)];

    [Theory]
    [StageShareData(nameof(Stages))]
    public void Every_vehicle_clears_the_stage_with_a_quarter_of_its_countdown_left(int stage) =>
        IsolatedGames.Run(typeof(AutopilotRunTests), nameof(DriveEveryVehicle), stage);

    public static void DriveEveryVehicle(int stage)
    {
        var limit = StageTables.Countdown(stage) * 0.75;
        for (var vehicle = 1; vehicle <= 8; vehicle++)
        {
            RouteDriver? driver = null;
            // The hook assigns driver, so it must have run before the loop below reads it.
            using var run = new DrivingFixture(stage, vehicle, levelRules: o => driver = Start(o, vehicle));
            run.Step();
            var stageObjects = run.Objects.Stages[stage - 1];
            Drive(run.Objects, stageObjects, vehicle);
            // Adds a second to the limit at 60 frames a second: a countdown of 80 s gives a limit
            // of 60 s and 3660 frames. A finish just past the limit is then reported with its
            // time.
            var frames = (int)(limit * 60) + 60;
            // The finish is looked for only every 30 frames, but the time compared is the one the
            // driver recorded.
            for (var i = 0; i < frames && driver!.FinishedAt is null; i += 30)
            {
                run.Step(30);
            }

            Assert.True(driver!.FinishedAt is not null, $"stage {stage}, vehicle {vehicle}: no finish within {limit:F0} s; at {run.Objects.cars[vehicle - 1].Transform.Position}, passed {driver.Passed}");
            Assert.True(driver.FinishedAt <= limit, $"stage {stage}, vehicle {vehicle}: finished after {driver.FinishedAt:F0} s");
            Assert.Equal(stageObjects.Checkpoints.Count, driver.Passed);
        }
    }

    private static RouteDriver Start(DrivingSceneObjects objects, int vehicle)
    {
        // Vehicles are numbered from 1, the cars from 0.
        var car = objects.cars[vehicle - 1];
        car.SetActive(true);
        objects.LevelRules.AddComponent<PlaceOnStart>();
        return car.AddComponent<RouteDriver>();
    }

    private static void Drive(DrivingSceneObjects objects, Scenes.World.StageObjects stage, int vehicle)
    {
        var car = objects.cars[vehicle - 1];
        car.GetComponent<RouteDriver>()!.Markers = stage.Checkpoints;
        LevelAutopilot.Follow(car.GetComponent<VehicleController>()!, DrivingScene.RouteOf(stage)!);
    }

    /// <summary>
    /// Delays FindSpawner until the component starts, instead of calling it while the hook is still
    /// wiring up objects.
    /// </summary>
    private sealed class PlaceOnStart : Engine.Component
    {
        protected override void OnStart() => CameraSwitch.Instance!.FindSpawner();
    }

    /// <summary>
    /// The three shares cover stages 1 to 30 without overlap; a stage 31 would lie in none of them.
    /// </summary>
    [StageShare(1, 10)]
    public sealed class Stages1To10 : AutopilotRunTests;

    [StageShare(11, 20)]
    public sealed class Stages11To20 : AutopilotRunTests;

    [StageShare(21, 30)]
    public sealed class Stages21To30 : AutopilotRunTests;
}
