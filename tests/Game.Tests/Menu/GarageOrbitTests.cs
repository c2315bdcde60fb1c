/*
 * Drives the garage camera with pointer and wheel input and compares its pose with the one the
 * menu started with. Most cases record that pose or the orbit's values, call OpenGarage, send
 * input frame by frame through PressAt and then check position, direction and pointer lock. A held
 * button stays down across frames until the test releases it, so each drag or click ends with an
 * explicit release and one more frame.
 */
using System.Numerics;
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Effects;

namespace CheckpointDrive.Game.Tests.Menu;

/// <summary>The showroom camera orbits in the garage: drags on empty space turn it, presses on buttons click.</summary>
[Collection(GameStateCollection.Name)]
public sealed class GarageOrbitTests
{
    /// <summary>
    /// Must lie clear of the garage's buttons, because a press that lands on one clicks it instead
    /// of starting a drag.
    /// </summary>
    private static readonly Vector2 EmptySpace = new(760, 260);

    [Fact]
    public void The_orbit_starts_from_the_showroom_view_and_keeps_it_until_the_player_drags()
    {
        using var menu = new MenuGame();
        var camera = Camera(menu);
        // Copies the two vectors before the garage opens. The transform itself is live and would
        // follow the camera.
        var view = (camera.Position, camera.Forward);
        var orbit = OpenGarage(menu);

        Assert.True(orbit.IsActiveAndEnabled);
        AssertPose(view, camera);
        var pivot = orbit.Holder!.Transform.Position;
        Assert.Equal(orbit.currDistance, Vector3.Distance(camera.Position, pivot), 1e-3f);
        // A dot product of 1 between two unit vectors means they point the same way, so the camera
        // looks straight at the pivot.
        Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(pivot - camera.Position), camera.Forward), 1e-4f);
    }

    [Theory]
    [InlineData("GarageBar/Next")]
    [InlineData("GarageBar/Previous")]
    [InlineData("GarageBar/SelectButton")]
    [InlineData("Back")]
    public void A_pointer_click_on_a_garage_button_clicks_it_and_leaves_the_camera_and_pointer_alone(string path)
    {
        using var menu = new MenuGame();
        var camera = Camera(menu);
        var view = (camera.Position, camera.Forward);
        OpenGarage(menu);
        var button = menu.Game.Find("Canvas/CarSelectPanel/" + path)!.GetComponent<Button>()!;
        var clicks = 0;
        button.Clicked.Add(() => clicks++);
        var at = button.ScreenRect.Center;

        PressAt(menu, at);
        // Moves the held pointer from 2 below to 2 above the centre, one unit a frame. Such small
        // movement must neither start an orbit nor spoil the click.
        for (var i = 0; i < 5; i++)
        {
            menu.Game.Input.SetPointer(at + new Vector2(0, i - 2));
            menu.Step();
            Assert.False(menu.Game.Input.PointerLocked);
        }

        menu.Game.Input.SetPointerButton(PointerButton.Left, false);
        menu.Step();

        Assert.Equal(1, clicks);
        Assert.True(menu.Game.Input.PointerVisible);
        AssertPose(view, camera);
    }

    [Fact]
    public void A_pointer_click_on_next_shows_the_next_vehicle()
    {
        using var menu = new MenuGame();
        OpenGarage(menu);
        var next = menu.Game.Find("Canvas/CarSelectPanel/GarageBar/Next")!.GetComponent<Button>()!;

        PressAt(menu, next.ScreenRect.Center);
        menu.Game.Input.SetPointerButton(PointerButton.Left, false);
        menu.Step();

        // Selection counts from 1 and the Vehicle list from 0, so vehicle 2 is at index 1.
        Assert.Equal(2, Game.Menu.MenuManager.TruckSelection);
        Assert.True(menu.Menu.Vehicle[1].ActiveSelf);
    }

    [Fact]
    public void A_drag_on_empty_space_turns_the_camera_around_the_vehicle_with_the_pointer_locked()
    {
        using var menu = new MenuGame();
        var camera = Camera(menu);
        var orbit = OpenGarage(menu);
        var pivot = orbit.Holder!.Transform.Position;
        var yaw = orbit.x;

        PressAt(menu, EmptySpace);
        Assert.True(menu.Game.Input.PointerLocked);
        Assert.False(menu.Game.Input.PointerVisible);
        // Ten moves of 8 give 80 units of horizontal travel in all, which is the 80 in the
        // expected yaw below.
        for (var i = 1; i <= 10; i++)
        {
            menu.Game.Input.SetPointer(EmptySpace + new Vector2(i * 8, 0));
            menu.Step();
        }

        // Yaw grows by travel × 0.1 × xRotate × 0.02, so 80 units add 0.16 × xRotate. Distance and
        // aim must not change, since a drag only moves the camera round the pivot.
        Assert.Equal(yaw + (80 * 0.1f * orbit.xRotate * 0.02f), orbit.x, 1e-2f);
        Assert.Equal(orbit.currDistance, Vector3.Distance(camera.Position, pivot), 1e-3f);
        Assert.Equal(1f, Vector3.Dot(Vector3.Normalize(pivot - camera.Position), camera.Forward), 1e-4f);

        menu.Game.Input.SetPointerButton(PointerButton.Left, false);
        menu.Step();
        Assert.False(menu.Game.Input.PointerLocked);
        Assert.True(menu.Game.Input.PointerVisible);
    }

    [Fact]
    public void The_wheel_zooms_in_down_to_a_floor_of_two()
    {
        using var menu = new MenuGame();
        var camera = Camera(menu);
        var orbit = OpenGarage(menu);
        var pivot = orbit.Holder!.Transform.Position;
        var start = orbit.currDistance;

        menu.Game.Input.AddScroll(1f);
        menu.Step();
        // One unit of scroll brings the camera 2 units closer.
        Assert.Equal(start - 2f, Vector3.Distance(camera.Position, pivot), 1e-3f);

        // Six more notches ask for another 12 units, enough to run into the floor. Both the
        // orbit's own distance and the measured one must stop at 2.
        for (var i = 0; i < 6; i++)
        {
            menu.Game.Input.AddScroll(1f);
            menu.Step();
        }

        menu.Step(2);
        Assert.Equal(2f, orbit.currDistance, 1e-4f);
        Assert.Equal(2f, Vector3.Distance(camera.Position, pivot), 1e-3f);
    }

    [Fact]
    public void Leaving_the_garage_puts_the_showroom_view_back_and_the_title_does_not_orbit()
    {
        using var menu = new MenuGame();
        var camera = Camera(menu);
        var view = (camera.Position, camera.Forward);
        var orbit = OpenGarage(menu);
        var distance = orbit.currDistance;
        PressAt(menu, EmptySpace);
        menu.Game.Input.SetPointer(EmptySpace + new Vector2(120, 40));
        menu.Step();
        menu.Game.Input.SetPointerButton(PointerButton.Left, false);
        menu.Game.Input.AddScroll(1f);
        menu.Step();
        // Makes sure the drag and the zoom really moved the camera; otherwise the check after
        // leaving would pass without anything being restored.
        Assert.NotEqual(view.Position, camera.Position);

        menu.Click("Canvas/CarSelectPanel/Back");
        menu.RunFor(1);
        AssertPose(view, camera);
        Assert.False(orbit.IsActiveAndEnabled);

        // Repeats the drag on the title screen, where the orbit is inactive, so the pointer stays
        // unlocked and the view still.
        PressAt(menu, EmptySpace);
        menu.Game.Input.SetPointer(EmptySpace + new Vector2(120, 40));
        menu.Step();
        Assert.False(menu.Game.Input.PointerLocked);
        menu.Game.Input.SetPointerButton(PointerButton.Left, false);
        menu.Step();
        AssertPose(view, camera);

        OpenGarage(menu);
        AssertPose(view, camera);
        // The zoom from the earlier visit must not carry over, so the orbit begins again at its
        // first distance.
        Assert.Equal(distance, orbit.currDistance);
    }

    private static Transform Camera(MenuGame menu) => menu.Game.Find("Main Camera")!.Transform;

    private static CameraHolder OpenGarage(MenuGame menu)
    {
        // Goes through the labelled button as a player would, then runs a second so the garage is
        // settled before the orbit is read.
        Assert.True(menu.Game.Ui.Click(menu.Game.Ui.FindButtonByLabel("GARAGE")));
        menu.RunFor(1);
        return menu.Game.FindComponent<CameraHolder>()!;
    }

    // The pointer rests on the point for a frame before the press, as a hand's does.
    private static void PressAt(MenuGame menu, Vector2 at)
    {
        menu.Game.Input.SetPointer(at);
        menu.Step();
        menu.Game.Input.SetPointerButton(PointerButton.Left, true);
        menu.Step();
    }

    private static void AssertPose((Vector3 Position, Vector3 Forward) view, Transform camera)
    {
        Assert.Equal(0f, Vector3.Distance(view.Position, camera.Position), 1e-3f);
        // The tolerance lets the two directions differ by about a quarter of a degree.
        Assert.Equal(1f, Vector3.Dot(view.Forward, camera.Forward), 1e-5f);
    }
}
