namespace CheckpointDrive.Game.Scenes.World;

/// <summary>Sets the steering switches of whatever vehicle controller a vehicle object carries.</summary>
public static class VehicleSwitches
{
    /// <summary>Sets the steer-by-tilt switch, then the steering-wheel switch; a missing vehicle or controller is skipped.</summary>
    public static void Set(SceneObject? vehicle, bool steerByTilt, bool steeringWheel)
    {
        if (vehicle?.GetComponent<StandInVehicle>() is not { } controller)
        {
            return;
        }

        controller.SteerByTilt = steerByTilt;
        controller.SteeringWheel = steeringWheel;
    }

    /// <summary>The switches of a vehicle object, or null without a controller.</summary>
    public static (bool SteerByTilt, bool SteeringWheel)? Get(SceneObject? vehicle) =>
        vehicle?.GetComponent<StandInVehicle>() is { } controller ? (controller.SteerByTilt, controller.SteeringWheel) : null;
}
