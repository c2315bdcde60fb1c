namespace CheckpointDrive.Kits.Vehicles;

/// <summary>
/// How a vehicle drives: mass, engine, brakes, steering, suspension and grip. Set it before the
/// controller is created, or change single values at any time; they apply from the next physics step.
/// </summary>
public sealed class VehicleHandling
{
    /// <summary>Mass of the whole vehicle in kilograms.</summary>
    public float Mass { get; set; } = 1200f;

    /// <summary>Highest forward speed in metres a second.</summary>
    public float TopSpeed { get; set; } = 28f;

    /// <summary>Highest reverse speed in metres a second.</summary>
    public float ReverseSpeed { get; set; } = 7f;

    /// <summary>Driving force of the engine in newtons (all driven wheels together).</summary>
    public float EngineForce { get; set; } = 7000f;

    /// <summary>Braking force in newtons (all wheels together).</summary>
    public float BrakeForce { get; set; } = 14000f;

    /// <summary>How quickly a rolling vehicle slows with no pedal pressed, in metres a second squared.</summary>
    public float CoastDeceleration { get; set; } = 1.8f;

    /// <summary>Steering angle of the front wheels at walking pace, in degrees.</summary>
    public float MaxSteerAngle { get; set; } = 34f;

    /// <summary>Steering angle of the front wheels at top speed, in degrees.</summary>
    public float SteerAngleAtTopSpeed { get; set; } = 9f;

    /// <summary>How fast key steering moves toward full lock, in full turns of the input a second.</summary>
    public float SteerRampRate { get; set; } = 3.5f;

    /// <summary>How fast key steering comes back to centre, in full turns of the input a second.</summary>
    public float SteerReturnRate { get; set; } = 6f;

    /// <summary>Travel of each wheel's suspension in metres.</summary>
    public float SuspensionTravel { get; set; } = 0.28f;

    /// <summary>Bounce frequency of the suspension in hertz; higher is firmer.</summary>
    public float SuspensionFrequency { get; set; } = 1.9f;

    /// <summary>Damping of the suspension as a fraction of critical damping.</summary>
    public float SuspensionDamping { get; set; } = 0.55f;

    /// <summary>Roll stiffness of each axle's anti-roll bar, as a multiple of one spring.</summary>
    public float AntiRoll { get; set; } = 0.8f;

    /// <summary>Friction of the tyres on the road (force limit per newton of wheel load).</summary>
    public float Grip { get; set; } = 1.3f;

    /// <summary>Share of the sideways slide each wheel takes out per physics step, 0..1.</summary>
    public float SideGripResponse { get; set; } = 0.3f;

    /// <summary>Share of the rear wheels' sideways grip left while the handbrake is pulled.</summary>
    public float HandbrakeGrip { get; set; } = 0.35f;

    /// <summary>Extra downward force per (metre a second) squared, which keeps the vehicle planted at speed.</summary>
    public float Downforce { get; set; } = 2.5f;

    /// <summary>Whether the front wheels are driven.</summary>
    public bool FrontDrive { get; set; }

    /// <summary>Whether the rear wheels are driven.</summary>
    public bool RearDrive { get; set; } = true;

    /// <summary>Height of the centre of mass above the ground under the vehicle's origin, in metres.</summary>
    public float CenterOfMassHeight { get; set; } = 0.35f;

    /// <summary>Forward gears of the automatic gearbox that the gauges and engine note follow; 0 for none.</summary>
    public int GearCount { get; set; } = 5;

    /// <summary>A copy that can be tuned without touching this one.</summary>
    public VehicleHandling Clone() => (VehicleHandling)MemberwiseClone();
}
