using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace CheckpointDrive.Engine.Physics;

/// <summary>
/// Makes its object a simulated body. The colliders on the object and on its children (down to
/// the next rigid body) form its shape. A dynamic body writes its pose into the transform after
/// each step; a static or kinematic body follows its transform, read before each step.
/// </summary>
public sealed partial class RigidBody : Component
{
    private MotionType _motionType = MotionType.Dynamic;
    private float _mass = 1f;
    private float _linearDamping;
    private float _angularDamping = 0.05f;
    private float _friction = 0.6f;
    private float _restitution;
    private Vector3 _centerOfMass;
    private Action<Arbiter>? _contactBegan;

    /// <summary>Raised after a physics step for each solid contact of this body that began in it.</summary>
    public event Action<CollisionInfo>? Collided;

    /// <summary>How the body takes part in the simulation; may change at any time.</summary>
    public MotionType MotionType
    {
        get => _motionType;
        set
        {
            if (_motionType == value)
            {
                return;
            }

            _motionType = value;
            ApplyMotionType(stop: value == MotionType.Kinematic);
        }
    }

    /// <summary>Whether the body is kinematic; turning it on stops the body where it is.</summary>
    public bool IsKinematic
    {
        get => _motionType == MotionType.Kinematic;
        set => MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
    }

    /// <summary>The mass in kilograms (positive).</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
            {
                LogBadValue(nameof(Mass), value);
                return;
            }

            _mass = value;
            ApplyMass();
        }
    }

    /// <summary>Linear velocity loss per second (0 keeps all of it).</summary>
    public float LinearDamping
    {
        get => _linearDamping;
        set => SetDamping(ref _linearDamping, value, nameof(LinearDamping));
    }

    /// <summary>Angular velocity loss per second (0 keeps all of it).</summary>
    public float AngularDamping
    {
        get => _angularDamping;
        set => SetDamping(ref _angularDamping, value, nameof(AngularDamping));
    }

    /// <summary>Friction coefficient of the body's contacts.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = float.IsFinite(value) ? Math.Max(0f, value) : _friction;
            ApplySurface();
        }
    }

    /// <summary>Bounciness of the body's contacts, 0..1.</summary>
    public float Restitution
    {
        get => _restitution;
        set
        {
            _restitution = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _restitution;
            ApplySurface();
        }
    }

    /// <summary>
    /// The centre of mass relative to the object's origin, along the object's axes, in metres. A low
    /// centre keeps a car on its wheels. Changing it rebuilds the body's shapes.
    /// </summary>
    public Vector3 CenterOfMass
    {
        get => _centerOfMass;
        set
        {
            if (!PhysicsMath.IsFinite(value))
            {
                Game.Log.Warning($"RigidBody on {Object.Path}: centre of mass {value} is not a number");
                return;
            }

            _centerOfMass = value;
            if (Body is not null)
            {
                Game.Physics.RebuildBody(this);
            }
        }
    }

    /// <summary>The centre of mass in the world.</summary>
    public Vector3 WorldCenterOfMass =>
        Body?.Position.ToNumerics() ?? Transform.Position + Vector3.Transform(_centerOfMass, Transform.Rotation);

    /// <summary>The colliders that make up this body, in the order they were attached.</summary>
    public IReadOnlyList<Collider> Colliders => AttachedColliders;

    internal List<Collider> AttachedColliders { get; } = [];

    internal JBody? Body { get; set; }

    internal int SyncedVersion { get; set; } = -1;

    internal bool MassDirty { get; set; }

    /// <summary>The solver's begin-contact callback for this body, made once.</summary>
    internal Action<Arbiter> ContactBegan => _contactBegan ??= arbiter => Game.Physics.QueueContact(this, arbiter);

    internal void RaiseCollided(in CollisionInfo info) => Collided?.Invoke(info);

    /// <inheritdoc />
    protected internal override void OnEnabled() => Game.Physics.Register(this);

    /// <inheritdoc />
    protected internal override void OnDisabled() => Game.Physics.Unregister(this);

    /// <inheritdoc />
    protected internal override void OnDestroyed() => Game.Physics.Unregister(this);

    private void SetDamping(ref float field, float value, string name)
    {
        if (!float.IsFinite(value) || value < 0f)
        {
            LogBadValue(name, value);
            return;
        }

        field = value;
        ApplyDamping();
    }

    private void LogBadValue(string name, float value) =>
        Game.Log.Warning($"RigidBody on {Object.Path}: {name} {value} is out of range; kept {name} as it was");
}
