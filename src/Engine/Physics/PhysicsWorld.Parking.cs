using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace CheckpointDrive.Engine.Physics;

/// <summary>
/// Static colliders switched off and on again (checkpoint markers, gates) keep their body and shapes: the
/// shapes leave the world, so nothing collides with or triggers on them, and come back on enable, instead
/// of a new body and shapes being built every time.
/// </summary>
public sealed partial class PhysicsWorld
{
    /// <summary>Takes the shapes of a collider with its own static body out of the world, keeping both.</summary>
    private void Park(Collider collider)
    {
        _shapesVersion++;
        var body = collider.Body!;
        DropParked(collider);
        foreach (var shape in collider.Shapes)
        {
            _shapeOwners.Remove(shape.ShapeId);
            if (shape.RigidBody == body)
            {
                body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            }

            collider.ParkedShapes.Add(shape);
        }

        collider.ParkedBody = body;
        collider.ParkedScale = collider.Transform.LossyScale;
        collider.Shapes.Clear();
        collider.Body = null;
        collider.Owner = null;
        collider.Attached = false;
        _attachmentsDirty = true;
    }

    /// <summary>
    /// Builds and parks the body and shapes of a switched-off collider that will be static scenery, so that its
    /// first switch-on allocates nothing. A collider under a rigid body is left alone: it joins that body's shapes.
    /// </summary>
    internal void PrepareParked(Collider collider)
    {
        if (collider.Registered || collider.ParkedBody is not null || (!collider.StaticOnly && FindOwner(collider, inWorldOnly: false) is not null))
        {
            return;
        }

        var scale = collider.Transform.LossyScale;
        collider.BuildShapes(collider.ParkedShapes, new ShapePlacement(Vector3.Zero, Quaternion.Identity, scale));
        if (collider.ParkedShapes.Count == 0)
        {
            return;
        }

        _shapesVersion++;
        collider.ParkedBody = CreateStaticBody(collider);
        collider.ParkedScale = scale;
    }

    /// <summary>Whether the parked shapes still fit the collider: same scale, and no change of shape meanwhile.</summary>
    private static bool CanReuseParked(Collider collider, Vector3 scale) =>
        collider.ParkedBody is not null && collider.ParkedScale == scale;

    /// <summary>The parked static body, placed where the collider now is, or null when there is none.</summary>
    private static JBody? TakeParkedBody(Collider collider)
    {
        var body = collider.ParkedBody;
        if (body is null)
        {
            return null;
        }

        body.Position = collider.Transform.Position.ToJ();
        body.Orientation = collider.Transform.Rotation.ToJ();
        collider.ParkedBody = null;
        collider.ParkedShapes.Clear();
        return body;
    }

    /// <summary>Removes a parked body from the world for good, after a change of shape or when the collider is destroyed.</summary>
    internal void DropParked(Collider collider)
    {
        _shapesVersion++;
        if (collider.ParkedBody is { } body)
        {
            _world.Remove(body);
            collider.ParkedBody = null;
        }

        collider.ParkedShapes.Clear();
    }
}
