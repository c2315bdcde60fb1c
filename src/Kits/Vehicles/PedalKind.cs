namespace CheckpointDrive.Kits.Vehicles;

/// <summary>Which on-screen pedal a <see cref="VehiclePedal"/> is.</summary>
public enum PedalKind
{
    /// <summary>Drives forward.</summary>
    Throttle,

    /// <summary>Brakes, and reverses once stopped.</summary>
    Brake,
}
