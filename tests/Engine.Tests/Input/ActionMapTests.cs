/*
 * Checks how ActionMap turns keys, pad sticks, pad buttons and the pointer into actions, and which
 * device it names as the last used. Each test changes the raw input of a TestGame, steps one frame
 * so that the change is taken in, and then reads the actions. Pressed is true only in the frame an
 * action begins, while Held lasts as long as its input does.
 */
using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Engine.Tests.Input;

public sealed class ActionMapTests
{
    [Theory]
    [InlineData(Key.W, InputAction.Accelerate)]
    [InlineData(Key.Up, InputAction.Accelerate)]
    [InlineData(Key.S, InputAction.BrakeReverse)]
    [InlineData(Key.Down, InputAction.BrakeReverse)]
    [InlineData(Key.A, InputAction.SteerLeft)]
    [InlineData(Key.Right, InputAction.SteerRight)]
    [InlineData(Key.Space, InputAction.Handbrake)]
    [InlineData(Key.Backspace, InputAction.Reset)]
    [InlineData(Key.T, InputAction.Reset)]
    [InlineData(Key.C, InputAction.Camera)]
    [InlineData(Key.Escape, InputAction.Pause)]
    [InlineData(Key.R, InputAction.Restart)]
    [InlineData(Key.Enter, InputAction.Confirm)]
    public void EveryListedKeyTriggersItsActionByDefault(Key key, InputAction action)
    {
        using var t = new TestGame();
        var actions = t.Game.Input.Actions;
        // A tap is down for the next frame only, so the second step below must find the action
        // neither pressed nor held.
        t.Game.Input.Tap(key);
        t.Step();
        Assert.True(actions.Pressed(action));
        Assert.True(actions.Held(action));
        Assert.Equal(1f, actions.Value(action));
        Assert.Equal(InputDevice.Keyboard, actions.LastDevice);

        t.Step();
        Assert.False(actions.Pressed(action));
        Assert.False(actions.Held(action));
    }

    [Fact]
    public void AStickPressesOnceWhenItPassesHalfWayAndDrivesPastTheDeadZone()
    {
        using var t = new TestGame();
        var pad = t.Game.Input.Gamepads[0];
        var actions = t.Game.Input.Actions;
        pad.SetConnected(true);
        pad.SetAxis(PadAxis.LeftX, 0.1f);
        t.Step();
        // A push of 0.1 lies inside the dead zone of 0.15, so it gives 0 and does not make the pad
        // the last device, which is still the pointer as at the start.
        Assert.Equal(0f, actions.PadValue(InputAction.SteerRight));
        Assert.Equal(InputDevice.Pointer, actions.LastDevice);

        pad.SetAxis(PadAxis.LeftX, 0.6f);
        t.Step();
        Assert.True(actions.Pressed(InputAction.NavigateRight));
        // The travel beyond the dead zone is stretched back to the range 0 to 1: (0.6 - 0.15) /
        // 0.85 is about 0.529. Without that, steering would jump from 0 to 0.15 at the edge of the
        // zone.
        Assert.Equal((0.6f - 0.15f) / 0.85f, actions.PadValue(InputAction.SteerRight), 4);
        Assert.Equal(0f, actions.PadValue(InputAction.SteerLeft));
        Assert.Equal(InputDevice.Gamepad, actions.LastDevice);

        // The stick has not moved, so the action goes on being held but must not be pressed a
        // second time.
        t.Step();
        Assert.False(actions.Pressed(InputAction.NavigateRight));
        Assert.True(actions.Held(InputAction.NavigateRight));
    }

    [Fact]
    public void ARebindingMovesTheActionAndADisconnectedPadDrivesNothing()
    {
        using var t = new TestGame();
        var actions = t.Game.Input.Actions;
        // The new binding replaces the old one whole, so R must stop restarting at once.
        actions.Bind(InputAction.Restart, new ActionBinding(Key.F5, Key.None, PadButton.RightShoulder));
        t.Game.Input.Tap(Key.R);
        t.Step();
        Assert.False(actions.Pressed(InputAction.Restart));

        var pad = t.Game.Input.Gamepads[0];
        // The button stays down through both steps. Connecting the pad is then the only change,
        // and it alone makes the press appear.
        pad.SetButton(PadButton.RightShoulder, true);
        t.Step();
        Assert.False(actions.Held(InputAction.Restart));

        pad.SetConnected(true);
        t.Step();
        Assert.True(actions.Pressed(InputAction.Restart));
        Assert.Equal(InputDevice.Gamepad, actions.LastDevice);

        actions.ResetToDefaults();
        Assert.Equal(Key.R, actions.Binding(InputAction.Restart).Key);
    }

    [Fact]
    public void APointerPressOrDragTakesTheDeviceBackButAMereMoveDoesNot()
    {
        using var t = new TestGame();
        var input = t.Game.Input;
        input.Tap(Key.W);
        t.Step();
        // A resting mouse is easily nudged, so movement without a button must leave the keyboard
        // as the last device.
        input.SetPointer(new(300, 300));
        t.Step();
        Assert.Equal(InputDevice.Keyboard, input.Actions.LastDevice);

        input.TapPointerButton(PointerButton.Left);
        t.Step();
        Assert.Equal(InputDevice.Pointer, input.Actions.LastDevice);
    }

    [Theory]
    [InlineData(float.NaN, ActionMap.DefaultDeadZone)]
    [InlineData(-1f, 0f)]
    [InlineData(5f, 0.9f)]
    [InlineData(0.3f, 0.3f)]
    public void TheDeadZoneStaysInItsRange(float set, float expected)
    {
        using var t = new TestGame();
        // Values out of range are pulled to the nearest end, -1 to 0 and 5 to 0.9. NaN has no
        // nearest end and gives the default.
        t.Game.Input.Actions.DeadZone = set;
        Assert.Equal(expected, t.Game.Input.Actions.DeadZone);
    }
}
