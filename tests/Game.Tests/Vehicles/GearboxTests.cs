/*
 * Drives a bare gearbox through Update and reads back Gear, Shifts and Revs, with no game or
 * vehicle around it.
 */
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Tests.Vehicles;

public sealed class GearboxTests
{
    private const float Top = 30f;

    /// <summary>
    /// With a top speed of 30 and five gears each band is 6 wide, so 5.9 is still first, 6.1 is
    /// second, and 45 stays in fifth. At a standstill the sign of the throttle picks the gear.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, VehicleGearbox.Neutral)]
    [InlineData(0f, 1f, 1)]
    [InlineData(0f, -1f, VehicleGearbox.Reverse)]
    [InlineData(-3f, 0f, VehicleGearbox.Reverse)]
    [InlineData(5.9f, 1f, 1)]
    [InlineData(6.1f, 1f, 2)]
    [InlineData(29.9f, 1f, 5)]
    [InlineData(45f, 1f, 5)]
    public void PicksTheGearOfTheSpeedsBand(float speed, float throttle, int gear)
    {
        var box = new VehicleGearbox();
        box.Update(speed, throttle, Top, 5);
        Assert.Equal(gear, box.Gear);
    }

    [Fact]
    public void ShiftsUpOnceAGearWhileAcceleratingAndHoldsAGearWhileTheSpeedHoversAtItsLowerEdge()
    {
        var box = new VehicleGearbox();
        for (var speed = 0f; speed <= Top; speed += 0.1f)
        {
            box.Update(speed, 1f, Top, 5);
        }

        Assert.Equal(5, box.Gear);
        // Five gears make four shifts: getting into first is not counted.
        Assert.Equal(4, box.Shifts);
        // Fifth begins at 24, so these speeds alternate around its lower edge; the 21 further down
        // lies well inside fourth's 18 to 24.
        for (var i = 0; i < 100; i++)
        {
            box.Update(i % 2 == 0 ? 23.9f : 24.1f, 0.3f, Top, 5);
        }

        Assert.Equal(5, box.Gear);
        Assert.Equal(4, box.Shifts);
        box.Update(21f, 0f, Top, 5);
        Assert.Equal(4, box.Gear);
    }

    [Fact]
    public void AVehicleWithoutGearsStaysInNeutral()
    {
        var box = new VehicleGearbox();
        box.Update(20f, 1f, Top, 0);
        Assert.Equal(VehicleGearbox.Neutral, box.Gear);
        Assert.Equal(0f, box.Revs);
    }
}
