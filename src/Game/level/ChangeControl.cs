using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Scenes.World;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// Applies the steering mode to every vehicle: 0 on-screen buttons, 1 on-screen steering wheel, 2 tilt.
/// Each call applies the held mode and then moves on to the next, so the first call applies the stored
/// mode and every later one cycles 0, 1, 2, 0.
/// </summary>
public sealed class ChangeControl : Component
{
    /// <summary>The steering mode to apply on the next switch, 0..2.</summary>
    public static int ChangeControll = 1;

    internal static void ResetSharedState() => ChangeControll = 1;

    /// <summary>The vehicles.</summary>
    public SceneObject? RedCar, BlackCar, BlueCar, YellowCar, Car5, Car6, Car7, Car8;

    /// <summary>The on-screen steer buttons.</summary>
    public SceneObject? Right, Left;

    /// <summary>Applies <see cref="ChangeControll"/> and moves it on to the next mode; any other value changes nothing.</summary>
    public void StearingOnOff()
    {
        var (buttons, tilt, wheel, next) = ChangeControll switch
        {
            0 => (true, false, false, 1),
            1 => (false, false, true, 2),
            2 => (false, true, false, 0),
            _ => (false, false, false, -1),
        };
        if (next < 0)
        {
            return;
        }

        Right?.SetActive(buttons);
        Left?.SetActive(buttons);
        VehicleSwitches.Set(RedCar, tilt, wheel);
        VehicleSwitches.Set(BlackCar, tilt, wheel);
        VehicleSwitches.Set(BlueCar, tilt, wheel);
        VehicleSwitches.Set(YellowCar, tilt, wheel);
        VehicleSwitches.Set(Car5, tilt, wheel);
        VehicleSwitches.Set(Car6, tilt, wheel);
        VehicleSwitches.Set(Car7, tilt, wheel);
        VehicleSwitches.Set(Car8, tilt, wheel);
        ChangeControll = next;
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        ChangeControll = StoredChoice.SteeringMode(Game, "Steering");
        StearingOnOff();
    }
}
