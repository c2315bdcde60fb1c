using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace CheckpointDrive.Engine.Physics;

/// <summary>
/// A shape that collides, or, as a trigger volume, reports what enters it. A collider belongs to the
/// nearest rigid body on its object or above it; without one it is static scenery. The object's
/// scale applies to the shape; turning the component off takes the shape out of the world.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;

    /// <summary>Whether the collider is a trigger volume: nothing collides with it, overlaps are reported.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger != value)
            {
                _isTrigger = value;
                ShapeChanged();
            }
        }
    }

    /// <summary>The rigid body this collider moves with, or null when it is static scenery.</summary>
    public RigidBody? AttachedRigidBody => Owner;

    internal RigidBody? Owner { get; set; }

    internal JBody? Body { get; set; }

    internal bool Attached { get; set; }

    internal bool Registered { get; set; }

    internal int PoseVersion { get; set; }

    internal int LayerSeen { get; set; }

    internal Transform? ParentSeen { get; set; }

    /// <summary>The shapes in the world, with room for the usual single one made with the collider.</summary>
    internal List<RigidBodyShape> Shapes { get; } = new(1);

    /// <summary>The own static body kept, without its shapes, while the collider is switched off.</summary>
    internal JBody? ParkedBody { get; set; }

    /// <summary>
    /// The shapes taken out of the world while the collider is switched off, put back on enable. Room for the
    /// usual single shape is made with the collider, so that switching a marker off mid-drive allocates nothing.
    /// </summary>
    internal List<RigidBodyShape> ParkedShapes { get; } = new(1);

    /// <summary>The object's scale the parked shapes were built for; another scale builds them afresh.</summary>
    internal Vector3 ParkedScale { get; set; }

    /// <summary>Whether this kind of collider can only be static scenery.</summary>
    internal virtual bool StaticOnly => false;

    internal bool OwnsBody => Attached && Owner is null && Body is not null;

    /// <summary>Adds the collider's shapes, placed in the frame of the body that carries them.</summary>
    internal abstract void BuildShapes(List<RigidBodyShape> into, in ShapePlacement placement);

    /// <summary>Rebuilds the shapes after a change of size or centre.</summary>
    protected void ShapeChanged()
    {
        if (Registered)
        {
            Game.Physics.Rebuild(this);
        }
        else if (ParkedBody is not null)
        {
            Game.Physics.DropParked(this);
        }
    }

    /// <summary>Places a shape at an offset and rotation inside its body, skipping the wrapper when it would do nothing.</summary>
    internal static RigidBodyShape Place(RigidBodyShape shape, Vector3 offset, Quaternion rotation)
    {
        var identity = PhysicsMath.IsNearlyIdentity(rotation);
        if (offset.LengthSquared() < 1e-12f && identity)
        {
            return shape;
        }

        var matrix = identity ? JMatrix.Identity : rotation.ToJMatrix();
        var translation = offset.ToJ();
        return new TransformedShape(shape, translation, matrix);
    }

    /// <summary>
    /// A static collider created switched off (the next checkpoint marker) builds its body and shapes now, while
    /// the level loads, and parks them: switching it on mid-drive then only puts them back into the world.
    /// </summary>
    protected internal sealed override void OnCreated()
    {
        if (!Enabled)
        {
            Game.Physics.PrepareParked(this);
        }
    }

    /// <inheritdoc />
    protected internal sealed override void OnEnabled() => Game.Physics.Register(this);

    /// <inheritdoc />
    protected internal sealed override void OnDisabled() => Game.Physics.Unregister(this);

    /// <inheritdoc />
    protected internal override void OnDestroyed()
    {
        Game.Physics.Unregister(this);
        Game.Physics.DropParked(this);
    }
}
