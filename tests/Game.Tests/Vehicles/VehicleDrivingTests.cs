/*
 * Drives vehicles of the catalog by keyboard and checks how they move in the physics simulation.
 * Each test builds its own VehicleWorld, where the vehicle sets off along positive Z, then holds
 * keys and steps for a time or until a condition is met. Speeds, distances and tilts come out of
 * the simulation, so they are held to ranges and limits.
 */
using System.Numerics;
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Game.Tests.Vehicles;

[Collection(GameStateCollection.Name)]
public sealed class VehicleDrivingTests
{
    /// <summary>
    /// Vehicle numbers count from 1, as VehicleWorld takes them; a ninth vehicle would have to be
    /// added here to be tested.
    /// </summary>
    public static TheoryData<int> Numbers => [1, 2, 3, 4, 5, 6, 7, 8];

    [Theory]
    [MemberData(nameof(Numbers))]
    public void SettlesOnItsWheelsAndAcceleratesToTopSpeedAndNoFurther(int number)
    {
        using var w = new VehicleWorld(number);
        w.RunFor(1f);
        Assert.Equal(4, w.Controller.GroundedWheels);
        Assert.True(w.Vehicle.Transform.Up.Y > 0.99f, $"resting tilt {w.Vehicle.Transform.Up}");
        var top = w.Controller.Handling.TopSpeed;
        w.Game.Input.SetKey(Key.W, true);
        w.RunUntil(() => w.Controller.ForwardSpeed > top * 0.95f, 25);
        // From 95 percent of top speed, 180 more frames with the key still down show any
        // overshoot, of which 1 percent is allowed.
        var fastest = 0f;
        for (var i = 0; i < 180; i++)
        {
            w.Step();
            fastest = MathF.Max(fastest, w.Controller.ForwardSpeed);
        }

        Assert.InRange(fastest, top * 0.95f, top * 1.01f);
        // No steering was given, so X is pure sideways drift.
        Assert.InRange(MathF.Abs(w.Position.X), 0f, 1f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void BrakesToAStopFromSpeedThenReversesSlowly(int number)
    {
        using var w = new VehicleWorld(number);
        w.Game.Input.SetKey(Key.W, true);
        w.RunUntil(() => w.Controller.ForwardSpeed > 18f, 15);
        w.Game.Input.SetKey(Key.W, false);
        var start = w.Position.Z;
        w.Game.Input.SetKey(Key.S, true);
        w.RunUntil(() => w.Controller.ForwardSpeed < 0.2f, 6);
        var distance = w.Position.Z - start;
        // The same key stays down: once the vehicle has stopped, it drives it backwards.
        w.RunFor(4f);
        w.Game.Input.SetKey(Key.S, false);

        // Stopping from 18 m/s within 5 to 40 m means a mean deceleration of roughly 32 down to 4
        // m/s².
        Assert.InRange(distance, 5f, 40f);
        Assert.InRange(w.Controller.ForwardSpeed, -w.Controller.Handling.ReverseSpeed * 1.02f, -2f);
        w.RunFor(4f);
        Assert.InRange(w.Controller.Speed, 0f, 0.3f);
    }

    [Theory]
    [InlineData(Key.D, 1)]
    [InlineData(Key.Right, 1)]
    [InlineData(Key.A, -1)]
    [InlineData(Key.Left, -1)]
    public void SteeringKeysTurnItTheirWay(Key key, int side)
    {
        using var w = new VehicleWorld();
        w.Game.Input.SetKey(Key.W, true);
        w.RunFor(2f);
        w.Game.Input.SetKey(key, true);
        w.RunFor(1.5f);

        // Multiplying by side mirrors a left turn into a right one, so one pair of limits serves
        // both; 0.4 is a heading of about 24 degrees.
        Assert.True(w.Vehicle.Transform.Forward.X * side > 0.4f, $"heading {w.Vehicle.Transform.Forward}");
        Assert.True(w.Position.X * side > 1f, $"position {w.Position}");
        Assert.Equal(4, w.Controller.GroundedWheels);
    }

    [Fact]
    public void KeySteeringRampsInsteadOfSnapping()
    {
        using var w = new VehicleWorld();
        w.Game.Input.SetKey(Key.D, true);
        w.Step();
        var first = w.Controller.PlayerSteer;
        w.RunFor(0.5f);

        // One frame may give at most a fifth of full steering, while half a second more has to
        // reach all of it.
        Assert.InRange(first, 0.01f, 0.2f);
        Assert.Equal(1f, w.Controller.PlayerSteer);
    }

    [Theory]
    [InlineData(1, 20f, 30f)]
    [InlineData(2, 24f, 45f)]
    [InlineData(6, 28f, 20f)]
    [InlineData(7, 18f, 60f)]
    public void StaysOnItsWheelsOverAKerbAtSpeed(int number, float speed, float angle)
    {
        using var w = new VehicleWorld(number);
        // The kerbs lie askew across the path, so the wheels meet them one after another and the
        // vehicle can roll as well as pitch.
        var across = Quaternion.CreateFromAxisAngle(WorldAxes.Up, angle * MathF.PI / 180f);
        // A centre at 0.075 and a height of 0.15 stand the kerb on the ground, whose surface is at
        // 0.
        w.Box("Kerb", new Vector3(0f, 0.075f, 40f), new Vector3(200f, 0.15f, 0.4f), across);
        w.Box("KerbTop", new Vector3(0f, 0.075f, 55f), new Vector3(200f, 0.15f, 0.4f), across);
        w.Game.Input.SetKey(Key.W, true);
        // The cap at 95 percent of top speed keeps the target within reach of a vehicle slower
        // than the speed asked for.
        w.RunUntil(() => w.Controller.ForwardSpeed >= MathF.Min(speed, w.Controller.Handling.TopSpeed * 0.95f), 20);
        // Up.Y cannot exceed 1, so the minimum starts there; the limit of 0.85 is a tilt of about
        // 32 degrees.
        var lowest = 1f;
        for (var i = 0; i < 240; i++)
        {
            w.Step();
            lowest = MathF.Min(lowest, w.Vehicle.Transform.Up.Y);
        }

        Assert.True(w.Position.Z > 60f, $"it should have crossed both kerbs, it is at {w.Position}");
        Assert.True(lowest > 0.85f, $"it tipped to up.y {lowest}");
        Assert.Equal(4, w.Controller.GroundedWheels);
    }
}
