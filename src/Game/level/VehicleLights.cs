using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// Switches a vehicle's lamps with how it is driven: the brake lamps glow while it brakes (the brake pedal, or
/// the reverse pedal while still rolling forward), the reversing lamps while it backs; at night the head and
/// tail lamps burn all the time and the headlights throw a pool of light on the road ahead. Only changes are
/// passed on to the renderers.
/// </summary>
public sealed class VehicleLights : Component
{
    private const float Rolling = 0.5f;
    private VehicleController? _vehicle;
    private bool _braking;
    private bool _reversing;

    /// <summary>The glow over the tail lamps while braking.</summary>
    public MeshRenderer? BrakeLamps;

    /// <summary>The white lamps at the back, lit while reversing.</summary>
    public MeshRenderer? ReverseLamps;

    /// <summary>The glow of the head and tail lamps at night.</summary>
    public MeshRenderer? NightLamps;

    /// <summary>The pool of light the headlights throw on the road at night.</summary>
    public SceneObject? HeadlightPool;

    /// <summary>Whether the stage is driven at night.</summary>
    public bool Night;

    /// <summary>Whether the vehicle brakes: the brake pressed, or the reverse pedal while still rolling forward.</summary>
    public static bool Brakes(in VehicleInput input, float forwardSpeed) =>
        input.Brake > 0f || (input.Throttle < 0f && forwardSpeed > Rolling);

    /// <summary>Whether the vehicle backs: rolling backwards, or its gearbox in reverse.</summary>
    public static bool Reverses(float forwardSpeed, int gear) => forwardSpeed < -Rolling || gear == VehicleGearbox.Reverse;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _vehicle = GetComponent<VehicleController>();
        Show(BrakeLamps, false);
        Show(ReverseLamps, false);
        Show(NightLamps, Night);
        HeadlightPool?.SetActive(Night);
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (_vehicle is null)
        {
            return;
        }

        var input = _vehicle.Input;
        var braking = Brakes(input, _vehicle.ForwardSpeed);
        if (braking != _braking)
        {
            _braking = braking;
            Show(BrakeLamps, braking);
        }

        var reversing = Reverses(_vehicle.ForwardSpeed, _vehicle.Gearbox.Gear);
        if (reversing != _reversing)
        {
            _reversing = reversing;
            Show(ReverseLamps, reversing);
        }
    }

    private static void Show(MeshRenderer? lamps, bool lit)
    {
        if (lamps is not null)
        {
            lamps.Enabled = lit;
        }
    }
}
