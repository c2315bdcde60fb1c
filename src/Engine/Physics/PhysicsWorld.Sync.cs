using JMotion = Jitter2.Dynamics.MotionType;

namespace CheckpointDrive.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Moves physics bodies whose objects were moved since the last step.</summary>
    private void ReadPoses()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            if (body.Transform.Version != body.SyncedVersion)
            {
                body.WritePoseToBody();
            }
        }

        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (!collider.OwnsBody || collider.Transform.Version == collider.PoseVersion)
            {
                continue;
            }

            var transform = collider.Transform;
            collider.Body!.Position = transform.Position.ToJ();
            collider.Body.Orientation = transform.Rotation.ToJ();
            collider.PoseVersion = transform.Version;
        }
    }

    /// <summary>Moves the objects of bodies that the simulation moved.</summary>
    private void WritePoses()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            var jitter = body.Body;
            if (jitter is null)
            {
                continue;
            }

            var moved = jitter.MotionType switch
            {
                JMotion.Dynamic => jitter.IsActive,
                JMotion.Kinematic => jitter.Velocity.LengthSquared() > 0f || jitter.AngularVelocity.LengthSquared() > 0f,
                _ => false,
            };
            if (moved)
            {
                body.ReadPoseFromBody();
            }
        }
    }
}
