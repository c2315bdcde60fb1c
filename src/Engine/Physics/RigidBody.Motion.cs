using System.Numerics;
using Jitter2.LinearMath;
using JMotion = Jitter2.Dynamics.MotionType;

namespace CheckpointDrive.Engine.Physics;

public sealed partial class RigidBody
{
    private Vector3 _pendingVelocity;
    private Vector3 _pendingAngularVelocity;
    private Vector3 _force;
    private Vector3 _torque;

    /// <summary>Linear velocity in metres a second (always zero for a static body).</summary>
    public Vector3 Velocity
    {
        get => Body is null ? _pendingVelocity : Body.Velocity.ToNumerics();
        set
        {
            _pendingVelocity = value;
            if (Body is not null && _motionType != MotionType.Static && PhysicsMath.IsFinite(value))
            {
                Body.Velocity = value.ToJ();
            }
        }
    }

    /// <summary>Angular velocity in radians a second, in world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is null ? _pendingAngularVelocity : Body.AngularVelocity.ToNumerics();
        set
        {
            _pendingAngularVelocity = value;
            if (Body is not null && _motionType != MotionType.Static && PhysicsMath.IsFinite(value))
            {
                Body.AngularVelocity = value.ToJ();
            }
        }
    }

    /// <summary>Adds a force through the centre of mass, in newtons, for the next physics step.</summary>
    public void AddForce(Vector3 force)
    {
        if (PhysicsMath.IsFinite(force))
        {
            _force += force;
        }
    }

    /// <summary>Adds a force at a point in the world, which also turns the body, for the next physics step.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint)
    {
        if (!PhysicsMath.IsFinite(force) || !PhysicsMath.IsFinite(worldPoint))
        {
            return;
        }

        _force += force;
        _torque += Vector3.Cross(worldPoint - WorldCenterOfMass, force);
    }

    /// <summary>Adds a torque in world axes, in newton metres, for the next physics step.</summary>
    public void AddTorque(Vector3 torque)
    {
        if (PhysicsMath.IsFinite(torque))
        {
            _torque += torque;
        }
    }

    /// <summary>The velocity of a point in the world moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Puts the body at a pose at once and stops it (velocities and pending forces cleared).</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
        _force = Vector3.Zero;
        _torque = Vector3.Zero;
        _pendingVelocity = Vector3.Zero;
        _pendingAngularVelocity = Vector3.Zero;
        if (Body is null)
        {
            return;
        }

        WritePoseToBody();
        if (_motionType != MotionType.Static)
        {
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
        }
    }

    /// <summary>Turns the forces gathered since the last step into velocity changes.</summary>
    internal void ApplyForces(float dt)
    {
        if (Body is not null && _motionType == MotionType.Dynamic && (_force != Vector3.Zero || _torque != Vector3.Zero))
        {
            var velocity = Body.Velocity.ToNumerics() + (_force * (dt / _mass));
            var rotation = Body.Orientation.ToNumerics();
            var localTorque = Vector3.Transform(_torque, Quaternion.Conjugate(rotation)).ToJ();
            var inverseInertia = Body.InverseInertia;
            var localTurn = JVector.Transform(localTorque, inverseInertia).ToNumerics();
            var angular = Body.AngularVelocity.ToNumerics() + (Vector3.Transform(localTurn, rotation) * dt);
            Body.Velocity = velocity.ToJ();
            Body.AngularVelocity = angular.ToJ();
        }

        _force = Vector3.Zero;
        _torque = Vector3.Zero;
    }

    /// <summary>Moves the physics body to the object's pose.</summary>
    internal void WritePoseToBody()
    {
        if (Body is null)
        {
            return;
        }

        var rotation = Transform.Rotation;
        Body.Orientation = rotation.ToJ();
        Body.Position = (Transform.Position + Vector3.Transform(_centerOfMass, rotation)).ToJ();
        SyncedVersion = Transform.Version;
    }

    /// <summary>Moves the object to the physics body's pose.</summary>
    internal void ReadPoseFromBody()
    {
        if (Body is null)
        {
            return;
        }

        var rotation = Quaternion.Normalize(Body.Orientation.ToNumerics());
        Transform.SetPose(Body.Position.ToNumerics() - Vector3.Transform(_centerOfMass, rotation), rotation);
        SyncedVersion = Transform.Version;
    }

    /// <summary>Copies every setting to a freshly made physics body.</summary>
    internal void ApplyAll()
    {
        ApplyMotionType(stop: false);
        ApplyMass();
        ApplyDamping();
        ApplySurface();
        if (Body is not null && _motionType != MotionType.Static)
        {
            Body.Velocity = _pendingVelocity.ToJ();
            Body.AngularVelocity = _pendingAngularVelocity.ToJ();
        }
    }

    internal void ApplyMass()
    {
        MassDirty = false;
        Body?.SetMassInertia(_mass);
    }

    private void ApplyMotionType(bool stop)
    {
        if (Body is null)
        {
            return;
        }

        Body.MotionType = _motionType switch
        {
            MotionType.Static => JMotion.Static,
            MotionType.Kinematic => JMotion.Kinematic,
            _ => JMotion.Dynamic,
        };
        if (stop || _motionType == MotionType.Static)
        {
            _pendingVelocity = Vector3.Zero;
            _pendingAngularVelocity = Vector3.Zero;
            if (_motionType != MotionType.Static)
            {
                Body.Velocity = JVector.Zero;
                Body.AngularVelocity = JVector.Zero;
            }
        }

        SyncedVersion = -1;
    }

    private void ApplyDamping()
    {
        if (Body is null)
        {
            return;
        }

        var dt = Game.Time.FixedDeltaTime;
        Body.Damping = (PhysicsMath.StepDamping(_linearDamping, dt), PhysicsMath.StepDamping(_angularDamping, dt));
    }

    private void ApplySurface()
    {
        if (Body is not null)
        {
            Body.Friction = _friction;
            Body.Restitution = _restitution;
        }
    }
}
