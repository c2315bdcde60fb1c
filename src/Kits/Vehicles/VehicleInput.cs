namespace CheckpointDrive.Kits.Vehicles;

/// <summary>What a driver asks of the vehicle in one moment.</summary>
/// <param name="Steer">Steering, −1 full left .. 1 full right.</param>
/// <param name="Throttle">Engine, −1 full reverse .. 1 full forward.</param>
/// <param name="Brake">Brake pedal, 0..1.</param>
/// <param name="Handbrake">Whether the handbrake is pulled.</param>
public readonly record struct VehicleInput(float Steer, float Throttle, float Brake, bool Handbrake)
{
    /// <summary>No input: rolling free.</summary>
    public static VehicleInput None => default;

    /// <summary>The same input with every value brought into its range (NaN counts as 0).</summary>
    public VehicleInput Clamped() => new(Clamp(Steer, -1f), Clamp(Throttle, -1f), Clamp(Brake, 0f), Handbrake);

    private static float Clamp(float value, float min) => float.IsNaN(value) ? 0f : Math.Clamp(value, min, 1f);
}
