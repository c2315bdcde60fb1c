using System.Numerics;
using CheckpointDrive.Engine.Physics;

namespace CheckpointDrive.Kits.Vehicles;

/// <summary>
/// Drives a vehicle: a rigid-body chassis on four ray-cast wheels with springs and dampers, an engine
/// with a top speed, brakes, reverse, a handbrake, sideways grip and speed-sensitive steering. Put it on
/// the vehicle's root object next to its <see cref="RigidBody"/>; the wheels are <see cref="VehicleWheel"/>
/// components on child objects. The player steers with keys, a gamepad and, depending on
/// <see cref="SteerByTilt"/> and <see cref="SteeringWheel"/>, on-screen buttons, an on-screen wheel or
/// tilt; a program can drive it instead through <see cref="SetExternalInput"/>.
/// </summary>
public sealed partial class VehicleController : Component
{
    private readonly List<VehicleWheel> _wheels = new(4);
    private Action<float>? _beforeStep;
    private RigidBody? _body;
    private VehicleInput _input;
    private VehicleInput _external;
    private VehicleHandling _handling = new();
    private bool _prepared;

    /// <summary>The tuning; its values are read every physics step. Setting another one applies its mass at once.</summary>
    public VehicleHandling Handling
    {
        get => _handling;
        set
        {
            _handling = value ?? new VehicleHandling();
            _prepared = false;
        }
    }

    /// <summary>Steering by tilt: the pointer's place across the screen (or the pad's stick) stands in for tilting the device.</summary>
    public bool SteerByTilt { get; set; }

    /// <summary>Steering by the on-screen steering wheel (<see cref="SetWheelSteer"/>).</summary>
    public bool SteeringWheel { get; set; }

    /// <summary>Whether the player's keys, pad and on-screen controls drive the vehicle.</summary>
    public bool AcceptsPlayerInput { get; set; } = true;

    /// <summary>Whether <see cref="SetExternalInput"/> drives the vehicle instead of the player.</summary>
    public bool UseExternalInput { get; set; }

    /// <summary>The input used in the next physics steps.</summary>
    public VehicleInput Input => UseExternalInput ? _external : _input;

    /// <summary>The chassis body.</summary>
    public RigidBody? Body => _body;

    /// <summary>The wheels found under the vehicle, front ones first.</summary>
    public IReadOnlyList<VehicleWheel> Wheels => _wheels;

    /// <summary>Speed along the vehicle's forward axis in metres a second (negative when reversing).</summary>
    public float ForwardSpeed => _body is null ? 0f : Vector3.Dot(_body.Velocity, Transform.Forward);

    /// <summary>Speed in metres a second, whatever the direction.</summary>
    public float Speed => _body?.Velocity.Length() ?? 0f;

    /// <summary>How many wheels touched the ground in the last physics step.</summary>
    public int GroundedWheels { get; private set; }

    /// <summary>The largest sideways slide of any grounded tyre in the last step, in metres a second.</summary>
    public float Slide { get; private set; }

    /// <summary>The automatic gearbox, following the road speed once a frame.</summary>
    public VehicleGearbox Gearbox { get; } = new();

    /// <summary>Whether the vehicle is frozen in place (see <see cref="SetKinematic"/>).</summary>
    public bool IsKinematic => _body?.IsKinematic ?? false;

    /// <summary>Whether the vehicle lies on its side or roof.</summary>
    public bool IsOverturned => Transform.Up.Y < 0.35f;

    /// <summary>Distance between the axles in metres (from the wheels).</summary>
    public float Wheelbase { get; private set; } = 2.5f;

    /// <summary>Steering angle of the front wheels at full lock at the current speed, in degrees.</summary>
    public float CurrentMaxSteerAngle
    {
        get
        {
            var h = Handling;
            var share = h.TopSpeed > 0f ? Math.Clamp(MathF.Abs(ForwardSpeed) / h.TopSpeed, 0f, 1f) : 0f;
            return h.MaxSteerAngle + ((h.SteerAngleAtTopSpeed - h.MaxSteerAngle) * share);
        }
    }

    /// <summary>Raised after a physics step when the chassis struck something; the value is the impact impulse.</summary>
    public event Action<float>? Bumped;

    /// <summary>Drives the vehicle from a program (an autopilot) rather than the player; see <see cref="UseExternalInput"/>.</summary>
    public void SetExternalInput(in VehicleInput input)
    {
        _external = input.Clamped();
        UseExternalInput = true;
    }

    /// <summary>Gives the vehicle back to the player.</summary>
    public void ReleaseExternalInput()
    {
        UseExternalInput = false;
        _external = default;
    }

    /// <summary>Freezes the vehicle where it is (true) or lets it drive again (false).</summary>
    public void SetKinematic(bool kinematic)
    {
        if (_body is null)
        {
            Game.Log.Warning($"VehicleController on {Object.Path}: no rigid body to freeze");
            return;
        }

        _body.IsKinematic = kinematic;
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _beforeStep = Simulate;
        _body = GetComponent<RigidBody>();
        if (_body is null)
        {
            Game.Log.Error($"VehicleController on {Object.Path} needs a RigidBody on the same object; it will not drive");
            return;
        }

        _body.Collided += OnCollided;
    }

    /// <summary>Finds the wheels again and applies the handling's mass; call after adding or moving wheels.</summary>
    public void Rebuild() => _prepared = false;

    /// <inheritdoc />
    protected override void OnStart() => EnsurePrepared();

    private void EnsurePrepared()
    {
        if (_prepared || _body is null)
        {
            return;
        }

        _prepared = true;
        _body.Mass = _handling.Mass;
        _body.CenterOfMass = new Vector3(0f, _handling.CenterOfMassHeight, 0f);
        _body.AngularDamping = 0.5f;
        FindWheels();
    }

    /// <inheritdoc />
    protected override void OnEnabled() => Game.Physics.BeforeStep += _beforeStep;

    /// <inheritdoc />
    protected override void OnDisabled() => Game.Physics.BeforeStep -= _beforeStep;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (AcceptsPlayerInput)
        {
            ReadPlayerInput(Game.Time.DeltaTime);
        }
        else
        {
            _input = default;
        }

        Gearbox.Update(ForwardSpeed, Input.Throttle, _handling.TopSpeed, _handling.GearCount);

        if (ResetPressed())
        {
            if (AcceptsPlayerInput)
            {
                ResetUpright();
            }
        }
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        var travel = Handling.SuspensionTravel;
        for (var i = 0; i < _wheels.Count; i++)
        {
            _wheels[i].ShowPose(travel);
        }
    }

    private void FindWheels()
    {
        _wheels.Clear();
        foreach (var wheel in Object.GetComponentsInChildren<VehicleWheel>(includeInactive: true))
        {
            wheel.Prepare(Handling.SuspensionTravel);
            _wheels.Add(wheel);
        }

        _wheels.Sort(static (a, b) => b.IsFront.CompareTo(a.IsFront));
        SizeWheelBuffers();
        if (_wheels.Count == 0)
        {
            Game.Log.Warning($"VehicleController on {Object.Path}: no VehicleWheel found under it; it will slide on its chassis");
            return;
        }

        float front = 0f, rear = 0f;
        int fronts = 0, rears = 0;
        foreach (var w in _wheels)
        {
            if (w.IsFront)
            {
                front += w.RestPosition.Z;
                fronts++;
            }
            else
            {
                rear += w.RestPosition.Z;
                rears++;
            }
        }

        if (fronts > 0 && rears > 0)
        {
            Wheelbase = MathF.Max(0.5f, (front / fronts) - (rear / rears));
        }
    }

    private void OnCollided(CollisionInfo info)
    {
        if (info.Impulse > 0f)
        {
            Bumped?.Invoke(info.Impulse);
        }
    }
}
