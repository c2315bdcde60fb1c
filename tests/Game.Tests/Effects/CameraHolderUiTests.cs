/*
 * Checks who owns a pointer press when the orbit camera and a button share the screen: the place
 * where the press starts decides, not where the pointer goes later. OrbitBesideButton builds both,
 * runs one frame and hands back the camera with a way to read the click count. The tests then move
 * between OnButton and EmptySpace with a button held and watch the pose, the pointer lock and the
 * clicks.
 */
using System.Numerics;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Effects;

namespace CheckpointDrive.Game.Tests.Effects;

/// <summary>The orbit camera beside a button: presses that start on the button are the UI's.</summary>
[Collection(GameStateCollection.Name)]
public sealed class CameraHolderUiTests
{
    private static readonly Vector2 OnButton = new(1000, 600);
    private static readonly Vector2 EmptySpace = new(700, 300);

    [Theory]
    [InlineData(PointerButton.Left)]
    [InlineData(PointerButton.Right)]
    public void A_press_that_starts_on_a_button_never_turns_locks_or_places_the_camera(PointerButton button)
    {
        using var t = new EffectsGame();
        var (holder, clicks) = OrbitBesideButton(t);
        // Taken after the helper's frame, so the camera's first placement is not mistaken for a
        // turn.
        var pose = (holder.Transform.Position, holder.Transform.Rotation);

        t.Game.Input.SetPointer(OnButton);
        t.Game.Input.SetPointerButton(button, true);
        t.Step();
        // The button reaches 50 pixels to each side, so the second move, 60 pixels left, is
        // already off it; the tenth ends 300 left and 200 up.
        for (var i = 1; i <= 10; i++)
        {
            // Dragged off the button onto empty space: still the button's press.
            t.Game.Input.SetPointer(OnButton - new Vector2(i * 30, i * 20));
            t.Step();
            Assert.False(t.Game.Input.PointerLocked);
            Assert.True(t.Game.Input.PointerVisible);
        }

        Assert.Equal(pose, (holder.Transform.Position, holder.Transform.Rotation));
        Assert.Equal(0f, holder.x);

        // Back on the button before letting go, so the left press still ends as a click. A right
        // press goes through the same path and clicks nothing.
        t.Game.Input.SetPointer(OnButton);
        t.Step();
        t.Game.Input.SetPointerButton(button, false);
        t.Step();
        Assert.Equal(button == PointerButton.Left ? 1 : 0, clicks());
        Assert.Equal(pose, (holder.Transform.Position, holder.Transform.Rotation));
    }

    [Fact]
    public void A_drag_from_empty_space_keeps_turning_over_a_button_and_its_release_there_clicks_nothing()
    {
        using var t = new EffectsGame();
        var (holder, clicks) = OrbitBesideButton(t);
        t.Game.Input.SetPointer(EmptySpace);
        // A frame with the pointer at rest here keeps the jump to this point out of the drag.
        t.Step();

        t.Game.Input.SetPointerButton(PointerButton.Left, true);
        t.Step();
        Assert.True(t.Game.Input.PointerLocked);
        t.Game.Input.SetPointer(OnButton);
        t.Step();
        var turned = holder.x;
        // The pointer moved 300 pixels across, so the turn is 300 * 0.1 * 0.02 = 0.6 times
        // xRotate.
        Assert.Equal((OnButton.X - EmptySpace.X) * 0.1f * holder.xRotate * 0.02f, turned, 1e-3f);
        t.Game.Input.SetPointer(OnButton + new Vector2(10, 0));
        t.Step();
        Assert.True(holder.x > turned);

        t.Game.Input.SetPointerButton(PointerButton.Left, false);
        t.Step();
        // The release lands on the button, but the press began elsewhere, so no click is counted.
        Assert.Equal(0, clicks());
        Assert.False(t.Game.Input.PointerLocked);
        Assert.True(t.Game.Input.PointerVisible);
    }

    [Fact]
    public void Switching_the_camera_off_in_the_middle_of_a_drag_gives_the_pointer_back()
    {
        using var t = new EffectsGame();
        var (holder, _) = OrbitBesideButton(t);
        t.Game.Input.SetPointer(EmptySpace);
        t.Game.Input.SetPointerButton(PointerButton.Left, true);
        t.Step();
        Assert.True(t.Game.Input.PointerLocked);

        // No step follows: disabling must release the pointer by itself, since a disabled camera
        // gets no later frame to do it.
        holder.Enabled = false;

        Assert.False(t.Game.Input.PointerLocked);
        Assert.True(t.Game.Input.PointerVisible);
    }

    private static (CameraHolder Holder, Func<int> Clicks) OrbitBesideButton(EffectsGame t)
    {
        var canvas = UiBuilder.Canvas(t.Game, "Canvas").Object;
        var button = UiBuilder.Button(canvas, "Next", ">");
        // Half the size is subtracted, which puts the centre of the button exactly on OnButton.
        button.Rect.Place(Vector2.Zero, OnButton - new Vector2(50, 40), new(100, 80));
        var clicks = 0;
        button.Clicked.Add(() => clicks++);
        var target = t.Game.CreateObject("Car");
        var camera = t.Game.CreateObject("OrbitCamera");
        var holder = camera.AddComponent<CameraHolder>();
        holder.Holder = target;
        t.Step();
        // Returned as a function, because a plain number would be a copy made before any click.
        return (holder, () => clicks);
    }
}
