using System.Numerics;
using Jitter2.Collision.Shapes;

namespace CheckpointDrive.Engine.Physics;

/// <summary>A sphere, given by its centre and radius in the object's local space.</summary>
public sealed class SphereCollider : Collider
{
    private const float MinRadius = 1e-3f;
    private Vector3 _center;
    private float _radius = 0.5f;

    /// <summary>The sphere centre relative to the object's origin, before scaling.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The radius before scaling; the largest axis of the object's scale applies.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            _radius = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> into, in ShapePlacement placement)
    {
        var scale = Vector3.Abs(placement.Scale);
        var radius = _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        if (!float.IsFinite(radius) || radius < MinRadius)
        {
            Game.Log.Warning($"SphereCollider on {Object.Path}: radius {radius} is too small or not a number; using {MinRadius}");
            radius = MinRadius;
        }

        into.Add(Place(new SphereShape(radius), placement.ToBody(_center), Quaternion.Identity));
    }
}
