/*
 * Puts each registered collider's shapes on a physics body: the one of the nearest rigid body at
 * or above it, or a static body of its own. Registering and rebuilding only mark the attachments
 * dirty; ResolveAttachments later moves colliders whose owner changed, then recalculates mass
 * where needed. Attach and Detach keep _shapeOwners in step with the shapes, since contacts are
 * traced back to colliders through it, and bump _shapesVersion so that shapes gathered for nearby
 * rays count as out of date.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;
using JMotion = Jitter2.Dynamics.MotionType;

namespace CheckpointDrive.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Scratch list that Attach clears and refills, so its contents mean nothing between calls.
    /// </summary>
    private readonly List<RigidBodyShape> _shapeBuffer = [];

    internal void Register(Collider collider)
    {
        if (collider.Registered || collider.IsDestroyed)
        {
            return;
        }

        collider.Registered = true;
        InsertByCreation(_colliders, collider);
        _attachmentsDirty = true;
    }

    internal void Unregister(Collider collider)
    {
        if (!collider.Registered)
        {
            return;
        }

        // A collider with its own static body is parked, which keeps body and shapes for the next
        // enable; one on a rigid body just gives up its shapes.
        if (collider.OwnsBody)
        {
            Park(collider);
        }
        else
        {
            Detach(collider);
        }

        collider.Registered = false;
        RemoveByCreation(_colliders, collider);
    }

    internal void Register(RigidBody body)
    {
        // A non-null Body doubles as the mark that this rigid body is registered.
        if (body.Body is not null || body.IsDestroyed)
        {
            return;
        }

        body.Body = _world.CreateRigidBody();
        body.Body.Tag = body;
        MakeContactRoom(body.Body);
        body.Body.BeginCollide += body.ContactBegan;
        body.ApplyAll();
        body.WritePoseToBody();
        InsertByCreation(_bodies, body);
        // Colliders at or below this object may sit on static bodies or on a body higher up; the
        // next resolve moves them here.
        _attachmentsDirty = true;
    }

    internal void Unregister(RigidBody body)
    {
        if (body.Body is null)
        {
            return;
        }

        // The colliders stay registered, so the next resolve finds them another owner or gives
        // them static bodies.
        DetachAll(body);
        body.Body.BeginCollide -= body.ContactBegan;
        _world.Remove(body.Body);
        body.Body = null;
        RemoveByCreation(_bodies, body);
        _attachmentsDirty = true;
    }

    internal void Rebuild(Collider collider)
    {
        Detach(collider);
        _attachmentsDirty = true;
    }

    /// <summary>
    /// Attach fixes each shape's offset from the body's frame, so the shapes must come off and be
    /// placed again when that frame changes.
    /// </summary>
    internal void RebuildBody(RigidBody body)
    {
        DetachAll(body);
        body.WritePoseToBody();
        _attachmentsDirty = true;
    }

    /// <summary>Puts every collider on the body it belongs to, after colliders or bodies came or went.</summary>
    private void ResolveAttachments()
    {
        if (!_attachmentsDirty)
        {
            return;
        }

        for (var i = 0; i < _colliders.Count; i++)
        {
            var collider = _colliders[i];
            // Colliders that can only be static skip the search and get their own body even
            // beneath a rigid body.
            var owner = collider.StaticOnly ? null : FindOwner(collider);
            if (collider.Attached && collider.Owner == owner)
            {
                continue;
            }

            Detach(collider);
            Attach(collider, owner);
        }

        // Cleared only after the loop, because Detach sets it again for each attached collider it
        // takes off.
        _attachmentsDirty = false;

        // Mass waits until all colliders are placed, so a body that gained several is worked out
        // once.
        for (var i = 0; i < _bodies.Count; i++)
        {
            if (_bodies[i].MassDirty)
            {
                _bodies[i].ApplyMass();
            }
        }
    }

    /// <summary>
    /// The nearest rigid body on the collider's object or above it; with <paramref name="inWorldOnly"/>, only
    /// one already in the physics world (a collider being built at load time asks before any is).
    /// </summary>
    private static RigidBody? FindOwner(Collider collider, bool inWorldOnly = true)
    {
        for (var o = collider.Object; o is not null; o = o.Parent)
        {
            var body = o.GetComponent<RigidBody>();
            if (body is not null && (body.Body is not null || !inWorldOnly))
            {
                return body;
            }
        }

        return null;
    }

    private void Attach(Collider collider, RigidBody? owner)
    {
        _shapesVersion++;
        var transform = collider.Transform;
        ShapePlacement placement;
        if (owner?.Body is not null)
        {
            // The frame comes from the owner's transform: its physics body may not have caught up yet.
            var frameRotation = owner.Transform.Rotation;
            // The body's frame has its origin at the centre of mass. With an unrotated owner at
            // (10, 0, 0), a centre of mass of (0, 0.5, 0) and a collider at (10, 2, 0), the offset
            // is (0, 1.5, 0).
            var framePosition = owner.Transform.Position + Vector3.Transform(owner.CenterOfMass, frameRotation);
            var inverse = Quaternion.Conjugate(frameRotation);
            var offset = Vector3.Transform(transform.Position - framePosition, inverse);
            placement = new ShapePlacement(offset, Quaternion.Normalize(inverse * transform.Rotation), transform.LossyScale);
        }
        else
        {
            // The static body itself takes the collider's position and rotation, leaving only
            // scale for the shapes.
            placement = new ShapePlacement(Vector3.Zero, Quaternion.Identity, transform.LossyScale);
        }

        _shapeBuffer.Clear();
        // Parked shapes are copied before TakeParkedBody empties their list. If they no longer
        // fit, dropping them also removes the parked body, so the lookup below cannot pick it up.
        if (owner is null && CanReuseParked(collider, placement.Scale))
        {
            _shapeBuffer.AddRange(collider.ParkedShapes);
        }
        else
        {
            DropParked(collider);
            collider.BuildShapes(_shapeBuffer, placement);
        }

        // Set even when no shapes were built, so a collider with unusable geometry is not rebuilt
        // and logged again at each resolve.
        collider.Attached = true;
        collider.Owner = owner;
        collider.PoseVersion = transform.Version;
        collider.LayerSeen = collider.Object.Layer;
        collider.ParentSeen = transform.Parent;
        transform.ParentWatched = true;
        transform.PoseWatched |= owner is null;
        if (_shapeBuffer.Count == 0)
        {
            return;
        }

        var body = owner?.Body ?? TakeParkedBody(collider) ?? CreateStaticBody(collider);
        collider.Body = body;
        foreach (var shape in _shapeBuffer)
        {
            // Preserve stops the library recalculating mass per shape; MassDirty leaves that to
            // ApplyMass.
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            collider.Shapes.Add(shape);
            _shapeOwners[shape.ShapeId] = new ShapeEntry(collider, shape);
        }

        if (owner is not null)
        {
            owner.AttachedColliders.Add(collider);
            owner.MassDirty = true;
        }
    }

    private JBody CreateStaticBody(Collider collider)
    {
        var body = _world.CreateRigidBody();
        body.Tag = collider;
        body.MotionType = JMotion.Static;
        body.Position = collider.Transform.Position.ToJ();
        body.Orientation = collider.Transform.Rotation.ToJ();
        MakeContactRoom(body);
        return body;
    }

    private void Detach(Collider collider)
    {
        _shapesVersion++;
        if (!collider.Attached)
        {
            return;
        }

        var body = collider.Body;
        foreach (var shape in collider.Shapes)
        {
            _shapeOwners.Remove(shape.ShapeId);
            // Only a shared body needs its shapes removed singly; a collider's own body takes them
            // along when it leaves the world below.
            if (body is not null && !collider.OwnsBody && shape.RigidBody == body)
            {
                body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            }
        }

        if (collider.OwnsBody && body is not null)
        {
            _world.Remove(body);
        }

        if (collider.Owner is { } owner)
        {
            owner.AttachedColliders.Remove(collider);
            owner.MassDirty = true;
        }

        collider.Shapes.Clear();
        collider.Body = null;
        collider.Owner = null;
        collider.Attached = false;
        _attachmentsDirty = true;
    }

    private void DetachAll(RigidBody body)
    {
        // Runs backwards because Detach removes the collider from this same list.
        for (var i = body.AttachedColliders.Count - 1; i >= 0; i--)
        {
            Detach(body.AttachedColliders[i]);
        }
    }
}
