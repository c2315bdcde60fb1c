namespace CheckpointDrive.Game.Scenes.World;

/// <summary>
/// The steering switches of a stand-in vehicle, used until the vehicle kit's controller is in the scene:
/// the steer-by-tilt switch and the steering-wheel switch.
/// </summary>
public sealed class StandInVehicle : Component
{
    /// <summary>Steer by tilting the device.</summary>
    public bool SteerByTilt { get; set; }

    /// <summary>Steer with the on-screen wheel.</summary>
    public bool SteeringWheel { get; set; }
}
