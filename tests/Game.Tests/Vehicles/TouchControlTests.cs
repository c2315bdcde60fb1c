/*
 * Feeds pointer positions and button states to the on-screen driving controls and checks what they
 * do and what reaches the vehicle controller. Each test builds a canvas in a VehicleWorld, places
 * a control on it, steps the game, and only then takes the control's centre on screen as the base
 * for its pointer moves. Drag runs one frame per pointer change, so presses, moves and releases
 * are seen in sequence.
 */
using System.Numerics;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Tests.Vehicles;

[Collection(GameStateCollection.Name)]
public sealed class TouchControlTests
{
    [Fact]
    public void SteeringWheelTurnsAsItIsDraggedSteersTheVehicleAndSpringsBack()
    {
        using var w = new VehicleWorld();
        var canvas = UiBuilder.Canvas(w.Game, "Canvas");
        var rect = UiBuilder.Child(canvas.Object, "SteeringWheel");
        rect.Place(Vector2.Zero, new Vector2(100f, 400f), new Vector2(200f, 200f));
        var wheel = rect.Object.AddComponent<SteeringWheelControl>();
        wheel.Vehicle = w.Controller;
        w.Controller.SteeringWheel = true;
        w.Step();
        var center = wheel.ScreenRect.Center;

        // The first call only presses, above the centre; the next two move the pointer 45 degrees
        // each. That quarter turn has to arrive as half of full steering.
        Drag(w, center + new Vector2(0f, -80f), true);
        Drag(w, center + new Vector2(60f, -60f), true);
        Drag(w, center + new Vector2(80f, 0f), true);
        Assert.Equal(90f, wheel.Angle, 1f);
        w.Step();
        Assert.Equal(0.5f, w.Controller.PlayerSteer, 0.01f);

        Drag(w, center + new Vector2(80f, 0f), false);
        w.RunFor(0.3f);
        Assert.Equal(0f, wheel.Angle);
        Assert.Equal(0f, w.Controller.PlayerSteer);
    }

    [Fact]
    public void PressOutsideTheWheelDoesNotTurnIt()
    {
        using var w = new VehicleWorld();
        var canvas = UiBuilder.Canvas(w.Game, "Canvas");
        var rect = UiBuilder.Child(canvas.Object, "SteeringWheel");
        rect.Place(Vector2.Zero, new Vector2(100f, 400f), new Vector2(200f, 200f));
        var wheel = rect.Object.AddComponent<SteeringWheelControl>();
        w.Step();
        var center = wheel.ScreenRect.Center;

        // Both points lie 300 from the centre of a control 200 across. Going from one to the other
        // with the button held is a quarter turn, which would show in Angle if the press had been
        // taken.
        Drag(w, center + new Vector2(300f, 0f), true);
        Drag(w, center + new Vector2(0f, 300f), true);
        Assert.False(wheel.IsDragged);
        Assert.Equal(0f, wheel.Angle);
    }

    /// <summary>
    /// The brake pedal arrives as a throttle of -1 and leaves Brake at 0.
    /// </summary>
    [Theory]
    [InlineData(PedalKind.Throttle, 1f, 0f)]
    [InlineData(PedalKind.Brake, -1f, 0f)]
    public void PedalsPressTheirPedalAndRaisePressAndRelease(PedalKind kind, float throttle, float brake)
    {
        using var w = new VehicleWorld();
        var canvas = UiBuilder.Canvas(w.Game, "Canvas");
        var pedal = VehiclePedal.Create(canvas.Object, "Pedal", kind, kind.ToString());
        pedal.GetComponent<Button>()!.Rect.Place(Vector2.Zero, new Vector2(1000f, 500f), new Vector2(150f, 150f));
        pedal.Vehicle = w.Controller;
        var pressed = 0;
        var released = 0;
        pedal.Pressed.Add(() => pressed++);
        pedal.Released.Add(() => released++);
        w.Step();
        var at = pedal.GetComponent<Button>()!.ScreenRect.Center;

        Drag(w, at, true);
        w.Step();
        Assert.True(pedal.IsHeld);
        Assert.Equal(throttle, w.Controller.Input.Throttle);
        Assert.Equal(brake, w.Controller.Input.Brake);

        Drag(w, at, false);
        w.Step();
        // The press was held over two frames, yet each event may be raised only once.
        Assert.Equal((1, 1), (pressed, released));
        Assert.Equal(0f, w.Controller.Input.Throttle);
    }

    /// <summary>
    /// Pointer and button are both set before the step, so a press lands at the new place in the
    /// same frame. Passing true again while the button is held makes the call a move.
    /// </summary>
    private static void Drag(VehicleWorld w, Vector2 to, bool down)
    {
        w.Game.Input.SetPointer(to);
        w.Game.Input.SetPointerButton(PointerButton.Left, down);
        w.Step();
    }
}
