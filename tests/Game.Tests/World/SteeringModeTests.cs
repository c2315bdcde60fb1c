/*
 * Checks how the stored "Control" preference and the change button choose between on-screen
 * buttons, steering wheel and tilt. The static ChangeControl.ChangeControll holds the mode the
 * next press will apply, not the one in force, so applying a mode also moves it one on, from 2
 * back to 0. Each test stores or sets a mode, steps the scene, and compares the two pad buttons
 * and the vehicles' switches.
 */
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes.World;

namespace CheckpointDrive.Game.Tests.World;

[Collection(GameStateCollection.Name)]
public sealed class SteeringModeTests
{
    // mode, buttons shown, steer by tilt, steering wheel, mode held afterwards
    public static TheoryData<int, bool, bool, bool, int> Modes => new()
    {
        { 0, true, false, false, 1 },
        { 1, false, false, true, 2 },
        { 2, false, true, false, 0 },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Scene_start_applies_the_stored_mode_to_all_eight_vehicles(int stored, bool buttons, bool tilt, bool wheel, int next)
    {
        using var run = new DrivingFixture(stage: 1, vehicle: 1, control: stored);
        run.Step();
        AssertMode(run, buttons, tilt, wheel);
        // The start already moves the held mode on: stored 2 applies tilt and leaves 0 held. The
        // preference itself is not rewritten.
        Assert.Equal(next, ChangeControl.ChangeControll);
        Assert.Equal(stored, run.Game.Preferences.GetInt("Control"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    public void Each_press_of_the_change_button_moves_to_the_next_mode(int stored, int afterPress)
    {
        // With 2 stored, the start leaves 0 held; the press applies 0, showing the buttons, and
        // leaves 1 held.
        using var run = new DrivingFixture(stage: 1, vehicle: 1, control: stored);
        run.Step();
        run.Objects.GamePad.ControlChange.Clicked.Invoke();
        var (buttons, tilt, wheel) = afterPress switch
        {
            0 => (true, false, false),
            1 => (false, false, true),
            _ => (false, true, false),
        };
        AssertMode(run, buttons, tilt, wheel);
        Assert.Equal((afterPress + 1) % 3, ChangeControl.ChangeControll);
    }

    // The settings screen shows the nearest valid mode; the level applies that same mode and its button cycles on from it.
    [Theory]
    [InlineData(7, false, true, false, 0)]
    [InlineData(3, false, true, false, 0)]
    [InlineData(-1, true, false, false, 1)]
    public void An_out_of_range_stored_mode_is_read_as_the_nearest_valid_one(int stored, bool buttons, bool tilt, bool wheel, int next)
    {
        using var run = new DrivingFixture(stage: 1, vehicle: 1, control: stored);
        var warnings = new List<string>();
        // Subscribed before the first step, because the warning is logged while that step runs.
        run.Game.Log.LineWritten += line => warnings.Add(line.Text);
        run.Step();

        AssertMode(run, buttons, tilt, wheel);
        Assert.Equal(next, ChangeControl.ChangeControll);
        Assert.Contains(warnings, w => w.Contains($"stored \"Control\" = {stored} is outside 0..2", StringComparison.Ordinal));
        Assert.Equal(stored, run.Game.Preferences.GetInt("Control"));
        // The press goes on from the corrected mode: stored 7 is read as 2, leaving 0 held, and
        // the press then leaves 1.
        run.Objects.GamePad.ControlChange.Clicked.Invoke();
        Assert.Equal((next + 1) % 3, ChangeControl.ChangeControll);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void An_out_of_range_held_mode_changes_nothing(int held)
    {
        using var run = new DrivingFixture(stage: 1, vehicle: 1);
        run.Step();
        // Set after the step, since the scene start writes the held mode itself.
        ChangeControl.ChangeControll = held;
        // No valid mode leaves one pad button on and the other off, or a vehicle with both
        // switches on, so applying any mode would disturb this mixture and be noticed.
        run.Objects.GamePad.Right.Object.SetActive(false);
        run.Objects.GamePad.Left.Object.SetActive(true);
        VehicleSwitches.Set(run.Objects.cars[4], steerByTilt: true, steeringWheel: true);
        VehicleSwitches.Set(run.Objects.cars[0], steerByTilt: false, steeringWheel: false);
        run.Objects.ChangeControl.StearingOnOff();
        Assert.Equal(held, ChangeControl.ChangeControll);
        Assert.False(run.Objects.GamePad.Right.Object.ActiveSelf);
        Assert.True(run.Objects.GamePad.Left.Object.ActiveSelf);
        Assert.Equal((true, true), VehicleSwitches.Get(run.Objects.cars[4]));
        Assert.Equal((false, false), VehicleSwitches.Get(run.Objects.cars[0]));
    }

    private static void AssertMode(DrivingFixture run, bool buttons, bool tilt, bool wheel)
    {
        Assert.Equal(buttons, run.Objects.GamePad.Right.Object.ActiveSelf);
        Assert.Equal(buttons, run.Objects.GamePad.Left.Object.ActiveSelf);
        // The mode must reach every vehicle in the list, not just the one being driven.
        Assert.All(run.Objects.cars, car => Assert.Equal((tilt, wheel), VehicleSwitches.Get(car)));
    }
}
