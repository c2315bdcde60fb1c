using System.Numerics;
using CheckpointDrive.Engine.Physics;

namespace CheckpointDrive.Kits.Vehicles;

/// <summary>
/// One wheel of a vehicle, on a child object of the <see cref="VehicleController"/>'s object, placed where
/// the wheel's centre sits at rest. The controller casts the wheel's suspension ray from above that point,
/// moves the object up and down with the suspension, turns it with the steering and spins
/// <see cref="Model"/> (or the object itself when there is none) as the vehicle rolls.
/// </summary>
public sealed class VehicleWheel : Component
{
    private const float MountShare = 0.65f;
    private float _radius = 0.35f;

    /// <summary>Radius of the tyre in metres.</summary>
    public float Radius
    {
        get => _radius;
        set => _radius = float.IsFinite(value) && value > 0.05f ? value : _radius;
    }

    /// <summary>Whether the wheel steers (the front axle).</summary>
    public bool IsFront { get; set; }

    /// <summary>The object that spins with the wheel (the tyre model); the wheel object only steers and travels.</summary>
    public SceneObject? Model { get; set; }

    /// <summary>Whether the tyre touched the ground in the last physics step.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>How far the spring is pushed in, in metres.</summary>
    public float Compression { get; internal set; }

    /// <summary>The force of the spring and damper in the last step, in newtons.</summary>
    public float Load { get; internal set; }

    /// <summary>Sideways sliding speed of the tyre in the last step, in metres a second.</summary>
    public float SideSlip { get; internal set; }

    /// <summary>
    /// How fast the tread slides along the road in the last step, in metres a second: the share of the drive or
    /// brake force that the tyre's grip could not take, times its rolling speed. 0 while it grips.
    /// </summary>
    public float ForwardSlip { get; internal set; }

    /// <summary>Where the tyre touches the ground (valid while grounded).</summary>
    public Vector3 ContactPoint { get; internal set; }

    /// <summary>The ground's normal at the contact (valid while grounded).</summary>
    public Vector3 ContactNormal { get; internal set; }

    /// <summary>What the tyre stands on: the collider its ray struck, or null while in the air.</summary>
    public Collider? Ground { get; internal set; }

    /// <summary>Steering angle in degrees, positive to the right.</summary>
    public float SteerAngle { get; internal set; }

    /// <summary>How far the tyre has turned, in degrees (0..360).</summary>
    public float SpinAngle { get; internal set; }

    /// <summary>The top of the suspension, in the vehicle's local space.</summary>
    internal Vector3 Mount { get; private set; }

    internal Vector3 RestPosition { get; private set; }

    internal bool IsLeft => RestPosition.X < 0f;

    /// <summary>Remembers the rest place; the suspension travels from above it.</summary>
    internal void Prepare(float travel)
    {
        RestPosition = Transform.LocalPosition;
        Mount = RestPosition + (WorldAxes.Up * (travel * MountShare));
    }

    /// <summary>Moves the wheel model to the suspension's length and angles.</summary>
    internal void ShowPose(float travel)
    {
        var extension = IsGrounded ? Math.Clamp(travel - Compression, 0f, travel) : travel;
        var mounted = Mount - (WorldAxes.Up * extension);
        var steer = Quaternion.CreateFromAxisAngle(WorldAxes.Up, SteerAngle * (MathF.PI / 180f));
        var spin = Quaternion.CreateFromAxisAngle(Vector3.UnitX, SpinAngle * (MathF.PI / 180f));
        if (Model is { } model && model != Object)
        {
            Transform.SetLocalPose(mounted, steer);
            model.Transform.LocalRotation = spin;
        }
        else
        {
            Transform.SetLocalPose(mounted, steer * spin);
        }
    }

    internal void Roll(float forwardSpeed, float dt)
    {
        var degrees = forwardSpeed / _radius * dt * (180f / MathF.PI);
        SpinAngle = EulerAngles.Wrap(SpinAngle + degrees);
    }
}
