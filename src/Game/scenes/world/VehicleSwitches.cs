using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>Sets and reads the steering switches of the vehicle controller a vehicle object carries.</summary>
public static class VehicleSwitches
{
    /// <summary>Sets the steer-by-tilt switch, then the steering-wheel switch; a missing vehicle or controller is skipped.</summary>
    public static void Set(SceneObject? vehicle, bool steerByTilt, bool steeringWheel)
    {
        if (vehicle?.GetComponent<VehicleController>() is not { } controller)
        {
            return;
        }

        controller.SteerByTilt = steerByTilt;
        controller.SteeringWheel = steeringWheel;
    }

    /// <summary>The switches of a vehicle object, or null without a controller.</summary>
    public static (bool SteerByTilt, bool SteeringWheel)? Get(SceneObject? vehicle) =>
        vehicle?.GetComponent<VehicleController>() is { } controller ? (controller.SteerByTilt, controller.SteeringWheel) : null;
}
