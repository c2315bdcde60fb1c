/*
 * Checks CarCollision.OfDrivenVehicle after each change to which vehicles are active, in one
 * running sequence where each step starts from the state the last one left.
 */
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Tests.Level;

/// <summary>The driven vehicle is found once and kept; every change of which vehicle is live must be seen at once.</summary>
[Collection(LevelCollection.Name)]
public sealed class DrivenVehicleTests
{
    [Fact]
    public void The_driven_vehicle_follows_vehicles_switched_on_off_and_destroyed()
    {
        using var level = new LevelGame(1);
        var cars = level.World.Cars;
        var first = level.Rules;
        var other = cars.First(c => c != level.Car);
        Assert.Same(first, CarCollision.OfDrivenVehicle(level.Game));

        level.Car.SetActive(false);
        Assert.Null(CarCollision.OfDrivenVehicle(level.Game));

        other.SetActive(true);
        Assert.Same(other.GetComponent<CarCollision>(), CarCollision.OfDrivenVehicle(level.Game));

        level.Car.SetActive(true);
        // With both vehicles active the one earlier in Cars is expected, so if level.Car has index
        // 0 the answer goes back to first.
        var earlier = cars.IndexOf(level.Car) < cars.IndexOf(other) ? first : other.GetComponent<CarCollision>();
        Assert.Same(earlier, CarCollision.OfDrivenVehicle(level.Game));

        // Destroying the current answer must make the lookup move on to the vehicle still active,
        // not return null.
        earlier!.Object.Destroy();
        Assert.NotSame(earlier, CarCollision.OfDrivenVehicle(level.Game));
        Assert.NotNull(CarCollision.OfDrivenVehicle(level.Game));
    }
}
