/*
 * Checks where the selected vehicle is put, which arrow shows and what the follow camera targets.
 * Place runs while the scene is built: it activates the cars and adds PlaceOnStart, which calls
 * FindSpawner when the component starts. The tests then step the clock and compare the cars with
 * the stage's spawner, or with the free-drive spawner for stage 0.
 */
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes;
using CheckpointDrive.Game.Scenes.World;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Tests.World;

[Collection(GameStateCollection.Name)]
public sealed class PlacementTests
{
    // Garage vehicle v is cars[v - 1]; the placement table routes 1..4 through the slots Car4, Car2, Car3, Car1.
    [Theory]
    [InlineData(1, "Car4", 1)]
    [InlineData(2, "Car2", 2)]
    [InlineData(3, "Car3", 3)]
    [InlineData(4, "Car1", 4)]
    [InlineData(5, "Car5", 5)]
    [InlineData(6, "Car6", 6)]
    [InlineData(7, "Car7", 7)]
    [InlineData(8, "Car8", 8)]
    [InlineData(0, null, 0)]
    [InlineData(9, null, 0)]
    public void Selection_places_its_vehicle_on_the_spawn_point_and_shows_its_arrow(int selection, string? slot, int vehicle)
    {
        // Stages count from 1 but the list from 0, so stage 7 is Stages[6].
        using var run = new DrivingFixture(stage: 7, vehicle: selection, levelRules: Place);
        run.Step(2);
        var placement = run.Objects.CameraSwitch;
        var spawner = run.Objects.Stages[6].Spawner.Transform;
        var camera = run.Objects.MainCamera.GetComponent<FollowCamera>()!;
        for (var v = 1; v <= DrivingVehicles.Count; v++)
        {
            var car = run.Objects.cars[v - 1];
            // For selections 0 and 9 the expected vehicle is 0, which no v equals, so every car
            // must be away from the spawner and every arrow hidden.
            var placed = v == vehicle;
            Assert.Equal(placed, Vector3Near(car.Transform.Position, spawner.Position));
            Assert.Equal(placed, run.Objects.Arrows[v - 1].ActiveSelf);
        }

        Assert.Equal(slot is null ? null : run.Objects.cars[vehicle - 1], camera.Target);
        if (slot is not null)
        {
            // The slot is a public field looked up by name, so renaming one on CameraSwitch breaks
            // this row at run time, not at compile time.
            Assert.Same(run.Objects.cars[vehicle - 1], typeof(CameraSwitch).GetField(slot)!.GetValue(placement));
        }
    }

    [Fact]
    public void Free_driving_places_the_vehicle_but_hides_every_arrow_every_frame()
    {
        using var run = new DrivingFixture(stage: 0, vehicle: 2, levelRules: Place);
        run.Step(2);
        Assert.NotNull(run.Objects.World.FreeDrive);
        Assert.True(Vector3Near(run.Objects.cars[1].Transform.Position, run.Objects.World.FreeDrive!.Spawner.Transform.Position));
        foreach (var arrow in run.Objects.Arrows)
        {
            // Arrows are switched on by hand so that the next step has to hide them again;
            // otherwise the check could pass on their earlier state.
            arrow.SetActive(true);
        }

        run.Step();
        Assert.All(run.Objects.Arrows, arrow => Assert.False(arrow.ActiveSelf));
    }

    private static void Place(DrivingSceneObjects objects)
    {
        foreach (var car in objects.cars)
        {
            car.SetActive(true);
        }

        objects.LevelRules.AddComponent<PlaceOnStart>();
    }

    private static bool Vector3Near(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b) < 0.05f;

    private sealed class PlaceOnStart : Engine.Component
    {
        /// <summary>
        /// Needs CameraSwitch.Instance to be set before this component starts. Bodies become
        /// kinematic after placement so that gravity and contacts do not carry a car beyond the
        /// 0.05 tolerance before the test looks.
        /// </summary>
        protected override void OnStart()
        {
            CameraSwitch.Instance!.FindSpawner();
            foreach (var body in Game.FindComponents<Engine.Physics.RigidBody>())
            {
                body.IsKinematic = true;
            }
        }
    }
}
