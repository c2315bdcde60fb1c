/*
 * Checks which lamps burn while a vehicle brakes, backs or drives at night, and where the
 * headlight pool and the shadow lie. The rule for the brake lamps is tested directly as a function
 * of input and speed. The other tests add the lights to a driven vehicle and read the lamp
 * renderers after some frames.
 */
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes.Vehicles;
using CheckpointDrive.Game.Scenes.World;
using CheckpointDrive.Game.Tests.Vehicles;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Tests.Feedback;

[Collection(GameStateCollection.Name)]
public sealed class VehicleLightsTests
{
    /// <summary>
    /// Throttle of -1 counts as braking only while the vehicle really rolls forward: lit at 10,
    /// dark at 0.2 and dark at -3, where it is already backing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, false)]
    [InlineData(0f, 1f, 10f, true)]
    [InlineData(-1f, 0f, 10f, true)]
    [InlineData(-1f, 0f, 0.2f, false)]
    [InlineData(-1f, 0f, -3f, false)]
    public void BrakeLampsLightForTheBrakeAndForReversePressedWhileStillRollingForward(float throttle, float brake, float speed, bool lit) =>
        Assert.Equal(lit, VehicleLights.Brakes(new VehicleInput(0f, throttle, brake, false), speed));

    [Fact]
    public void BrakingLightsTheBrakeLampsAndBackingTheReversingLamps()
    {
        using var w = new VehicleWorld(7);
        DrivingVehicles.AddLights(w.Vehicle, VehicleCatalog.Get(7), night: false);
        w.Step();
        var lights = w.Vehicle.GetComponent<VehicleLights>()!;
        w.Hold(Key.W, 3f);
        Assert.False(lights.BrakeLamps!.Enabled);
        Assert.False(lights.ReverseLamps!.Enabled);
        Assert.False(lights.NightLamps!.Enabled);
        Assert.False(lights.HeadlightPool is { ActiveSelf: true });

        // The key stays down for the rest of the test. The same input first brakes and then
        // reverses, so the lamps must change over with the direction of travel.
        w.Game.Input.SetKey(Key.S, true);
        w.RunFor(0.5f);
        Assert.True(lights.BrakeLamps.Enabled);
        Assert.False(lights.ReverseLamps.Enabled);
        w.RunUntil(() => w.Controller.ForwardSpeed < -1f, 10f);
        // A few more frames let the lamps follow the new speed.
        w.RunFor(0.2f);
        Assert.True(lights.ReverseLamps.Enabled);
        Assert.False(lights.BrakeLamps.Enabled);
        Assert.True(w.Vehicle.GetComponent<VehicleAudio>()!.ReverseBeep!.Volume > 0f, "the truck beeps while it backs");
    }

    [Fact]
    public void AtNightTheLampsBurnAndTheHeadlightsLightTheGroundAheadAndTheShadowLiesUnderTheVehicle()
    {
        using var w = new VehicleWorld(1);
        DrivingVehicles.AddLights(w.Vehicle, VehicleCatalog.Get(1), night: true);
        w.Hold(Key.W, 2f);
        var lights = w.Vehicle.GetComponent<VehicleLights>()!;
        Assert.True(lights.NightLamps!.Enabled);
        var pool = lights.HeadlightPool!;
        Assert.True(pool.ActiveInHierarchy && pool.GetComponent<MeshRenderer>()!.Enabled);
        // Projecting the offset onto the vehicle's forward direction gives the distance ahead,
        // whatever its heading.
        var ahead = System.Numerics.Vector3.Dot(pool.Transform.Position - w.Position, w.Vehicle.Transform.Forward);
        Assert.InRange(ahead, 8f, 16f);
        Assert.InRange(pool.Transform.Position.Y, 0.01f, 0.1f);
        var shadow = w.Vehicle.Find("Shadow")!;
        Assert.InRange(shadow.Transform.Position.Y, 0.01f, 0.1f);
        // Heights are flattened to zero, so only the sideways distance counts.
        Assert.InRange(System.Numerics.Vector3.Distance(shadow.Transform.Position with { Y = 0f }, w.Position with { Y = 0f }), 0f, 0.3f);
    }
}
