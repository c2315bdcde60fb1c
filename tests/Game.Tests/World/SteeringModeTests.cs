using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes.World;

namespace CheckpointDrive.Game.Tests.World;

[Collection(DrivingCollection.Name)]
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
        Assert.Equal(next, ChangeControl.ChangeControll);
        Assert.Equal(stored, run.Game.Preferences.GetInt("Control"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 0)]
    public void Each_press_of_the_change_button_moves_to_the_next_mode(int stored, int afterPress)
    {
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

    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void An_out_of_range_stored_mode_changes_nothing(int stored)
    {
        using var run = new DrivingFixture(stage: 1, vehicle: 1, control: stored, levelRules: objects =>
        {
            objects.GamePad.Right.Object.SetActive(false);
            VehicleSwitches.Set(objects.cars[4], steerByTilt: true, steeringWheel: true);
        });
        run.Step();
        run.Objects.ChangeControl.StearingOnOff();
        Assert.Equal(stored, ChangeControl.ChangeControll);
        Assert.False(run.Objects.GamePad.Right.Object.ActiveSelf);
        Assert.True(run.Objects.GamePad.Left.Object.ActiveSelf);
        Assert.Equal((true, true), VehicleSwitches.Get(run.Objects.cars[4]));
        Assert.Equal((false, false), VehicleSwitches.Get(run.Objects.cars[0]));
    }

    private static void AssertMode(DrivingFixture run, bool buttons, bool tilt, bool wheel)
    {
        Assert.Equal(buttons, run.Objects.GamePad.Right.Object.ActiveSelf);
        Assert.Equal(buttons, run.Objects.GamePad.Left.Object.ActiveSelf);
        Assert.All(run.Objects.cars, car => Assert.Equal((tilt, wheel), VehicleSwitches.Get(car)));
    }
}
