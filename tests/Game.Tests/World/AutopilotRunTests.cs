using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Tests.World;

[Collection(DrivingCollection.Name)]
public sealed class AutopilotRunTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(15)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    [InlineData(20)]
    [InlineData(21)]
    [InlineData(22)]
    [InlineData(23)]
    [InlineData(24)]
    [InlineData(25)]
    [InlineData(26)]
    [InlineData(27)]
    [InlineData(28)]
    [InlineData(29)]
    [InlineData(30)]
    public void Every_vehicle_clears_the_stage_with_a_quarter_of_its_countdown_left(int stage)
    {
        var limit = StageTables.Countdown(stage) * 0.75;
        for (var vehicle = 1; vehicle <= 8; vehicle++)
        {
            RouteDriver? driver = null;
            using var run = new DrivingFixture(stage, vehicle, levelRules: o => driver = Start(o, vehicle));
            run.Step();
            var stageObjects = run.Objects.Stages[stage - 1];
            Drive(run.Objects, stageObjects, vehicle);
            var frames = (int)(limit * 60) + 60;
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

    private sealed class PlaceOnStart : Engine.Component
    {
        protected override void OnStart() => CameraSwitch.Instance!.FindSpawner();
    }
}
