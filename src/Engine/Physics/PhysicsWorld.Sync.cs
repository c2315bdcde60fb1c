using JMotion = Jitter2.Dynamics.MotionType;

namespace CheckpointDrive.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private bool _watchedChanged = true;
    private int _shapesVersionRead = -1;

    /// <summary>
    /// Told when a collider's object took a new parent or layer, or static scenery with its own body moved:
    /// the next step looks over the colliders again. Between such changes, which are rare while driving, a
    /// step need not visit every piece of scenery to find that none moved.
    /// </summary>
    internal void NoteWatchedChange() => _watchedChanged = true;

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

        if (!_watchedChanged && _shapesVersionRead == _shapesVersion)
        {
            return;
        }

        _watchedChanged = false;
        _shapesVersionRead = _shapesVersion;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            if (collider.Attached && collider.Transform.Parent != collider.ParentSeen)
            {
                // Re-parented: it may now belong to another rigid body, or to none.
                Rebuild(collider);
                continue;
            }

            if (collider.Attached && collider.Object.Layer != collider.LayerSeen)
            {
                collider.LayerSeen = collider.Object.Layer;
                _layersChanged = true;
            }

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

    /// <summary>
    /// Drops the solver's remembered contacts after the layer rules changed, so pairs that may no
    /// longer meet are tested afresh, and wakes every body so none stays asleep on a vanished contact.
    /// </summary>
    private void ForgetContactsAfterLayerChange()
    {
        if (!_layersChanged)
        {
            return;
        }

        _layersChanged = false;
        for (var i = 0; i < _colliders.Count; i++)
        {
            _colliders[i].Body?.ClearContactCache();
        }

        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i];
            body.Body?.ClearContactCache();
            if (body.MotionType != MotionType.Static)
            {
                body.Body?.SetActivationState(true);
            }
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
