using System.Numerics;
using Jitter2.Collision.Shapes;

namespace CheckpointDrive.Engine.Physics;

/// <summary>A box, given by its centre and full size in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private const float MinExtent = 1e-3f;
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    /// <summary>The box centre relative to the object's origin, before scaling.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The full size of the box along the object's axes, before scaling.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            _size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> into, in ShapePlacement placement)
    {
        var size = Vector3.Abs(_size * placement.Scale);
        if (!PhysicsMath.IsFinite(size) || size.X < MinExtent || size.Y < MinExtent || size.Z < MinExtent)
        {
            Game.Log.Warning($"BoxCollider on {Object.Path}: size {size} is too small or not a number; using at least {MinExtent}");
            size = PhysicsMath.IsFinite(size) ? Vector3.Max(size, new Vector3(MinExtent)) : Vector3.One;
        }

        var box = new BoxShape(size.X, size.Y, size.Z);
        into.Add(Place(box, placement.ToBody(_center), placement.Rotation));
    }
}
