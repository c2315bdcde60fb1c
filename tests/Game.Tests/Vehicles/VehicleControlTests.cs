/*
 * Checks the player's ways of controlling a vehicle in a full stepped game, along with its wheels,
 * its kinematic switch and the memory that driving allocates. Tests set keys, pad state, pointer
 * or controller properties first and step afterwards, because the effect is expected once a frame
 * has run. Results are read from the controller, its wheels and the vehicle's position and
 * transform.
 */
using System.Numerics;
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Tests.Vehicles;

[Collection(GameStateCollection.Name)]
public sealed class VehicleControlTests
{
    [Theory]
    [InlineData(Key.Backspace)]
    [InlineData(Key.T)]
    [InlineData(Key.None)]
    public void ResetPutsAnUpsideDownVehicleBackOnItsWheelsWhereItStands(Key key)
    {
        using var w = new VehicleWorld();
        // Half a turn about Z puts the roof down. The turn about the up axis is applied before it
        // and gives the vehicle a heading off the axes.
        var roof = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI) * Quaternion.CreateFromAxisAngle(WorldAxes.Up, 0.7f);
        w.Body.Teleport(new Vector3(5f, 2.5f, 8f), roof);
        w.RunFor(2f);
        Assert.True(w.Controller.IsOverturned);

        // Key.None stands for the gamepad's North button, so one theory covers the keys and the
        // pad.
        if (key == Key.None)
        {
            var pad = w.Game.Input.Gamepads[0];
            pad.SetConnected(true);
            pad.SetButton(PadButton.North, true);
            w.Step();
            pad.SetButton(PadButton.North, false);
        }
        else
        {
            w.Game.Input.Tap(key);
            w.Step();
        }

        // One frame has to be enough to turn it upright; the time that follows lets it settle on
        // its wheels before its place is compared with (5, 8), where it was dropped.
        Assert.True(w.Vehicle.Transform.Up.Y > 0.999f);
        w.RunFor(1.5f);
        Assert.False(w.Controller.IsOverturned);
        Assert.Equal(4, w.Controller.GroundedWheels);
        Assert.InRange(Vector2.Distance(new Vector2(w.Position.X, w.Position.Z), new Vector2(5f, 8f)), 0f, 1.5f);
        Assert.InRange(w.Position.Y, -0.2f, 0.3f);
    }

    [Theory]
    [InlineData(false, false, 1f)]
    [InlineData(false, true, -0.5f)]
    [InlineData(true, false, 0.73f)]
    [InlineData(true, true, 0.73f)]
    public void EachSteeringModeTakesEffectTheFrameItIsSwitched(bool tilt, bool wheel, float expected)
    {
        using var w = new VehicleWorld();
        var c = w.Controller;
        // Touch, wheel and pointer offer different values at the same time, so the result tells
        // which one was read: 1 is touch, -0.5 the wheel and 0.73 the pointer used as tilt. Tilt
        // wins when both switches are on.
        c.SetTouchSteer(1f);
        c.SetWheelSteer(-0.5f);
        w.Game.Input.SetPointer(new Vector2(1280f * 0.75f, 360f));
        // A frame runs with both switches the other way round first, so the single step after
        // switching must already show the new mode.
        c.SteerByTilt = !tilt;
        c.SteeringWheel = !wheel;
        w.Step();

        c.SteerByTilt = tilt;
        c.SteeringWheel = wheel;
        w.Step();

        Assert.Equal(expected, c.PlayerSteer, 0.01f);
    }

    [Fact]
    public void PadStickSteersWithADeadZoneAndTriggersDrive()
    {
        using var w = new VehicleWorld();
        var pad = w.Game.Input.Gamepads[0];
        pad.SetConnected(true);
        pad.SetAxis(PadAxis.LeftX, 0.1f);
        pad.SetAxis(PadAxis.RightTrigger, 1f);
        w.Step();
        // A stick at 0.1 lies inside the dead zone and has to give exactly 0, not a small
        // remainder.
        Assert.Equal(0f, w.Controller.PlayerSteer);
        Assert.Equal(1f, w.Controller.Input.Throttle);

        pad.SetAxis(PadAxis.LeftX, -1f);
        w.Step();
        // The stick reaches full steering in one frame, without the ramp that the steering keys
        // have.
        Assert.Equal(-1f, w.Controller.PlayerSteer);
    }

    [Fact]
    public void KinematicSwitchFreezesTheVehicleAndReleasesIt()
    {
        using var w = new VehicleWorld();
        w.Game.Input.SetKey(Key.W, true);
        w.RunFor(2f);
        w.Controller.SetKinematic(true);
        // The throttle key stays down to the end, so only the kinematic state can hold the
        // position, and the vehicle drives off again without new input.
        var held = w.Position;
        w.RunFor(1f);
        Assert.Equal(held, w.Position);
        Assert.True(w.Controller.IsKinematic);

        w.Controller.SetKinematic(false);
        w.RunFor(1f);
        Assert.True(w.Position.Z > held.Z + 1f);
    }

    [Fact]
    public void WheelsSpinWhenRollingAndTurnWithTheSteering()
    {
        using var w = new VehicleWorld();
        var front = w.Controller.Wheels[0];
        var rear = w.Controller.Wheels[3];
        w.Game.Input.SetKey(Key.W, true);
        w.Game.Input.SetKey(Key.D, true);
        w.RunFor(0.6f);

        Assert.True(front.IsFront && !rear.IsFront);
        Assert.True(front.SteerAngle > 10f);
        Assert.Equal(0f, rear.SteerAngle);
        Assert.NotEqual(0f, rear.SpinAngle);
        Assert.NotEqual(Quaternion.Identity, front.Model!.Transform.LocalRotation);
    }

    [Fact]
    public void SteadyDrivingAllocatesNothing()
    {
        using var w = new VehicleWorld();
        var camera = w.Game.CreateObject("Camera").AddComponent<FollowCamera>();
        camera.Target = w.Vehicle;
        w.Game.Input.SetKey(Key.W, true);
        w.Game.Input.SetKey(Key.D, true);
        w.RunFor(2f);
        // Two seconds of driving come first, so that one-time allocations at the start stay out of
        // the measured 0.7 s.
        Assert.Equal(0, SteadyState.AllocatedBytes(() => w.RunFor(0.7f)));
    }
}
