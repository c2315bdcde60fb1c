using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace CheckpointDrive.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private int _rayMask;
    private RigidBody? _rayIgnore;
    private bool _rayHitsTriggers;

    /// <summary>
    /// Casts a ray and reports the nearest collider it strikes within <paramref name="maxDistance"/>.
    /// </summary>
    /// <param name="origin">Where the ray starts, in the world.</param>
    /// <param name="direction">Which way it runs; need not be of unit length.</param>
    /// <param name="maxDistance">How far it reaches, in metres.</param>
    /// <param name="hit">What it struck, when it returns true.</param>
    /// <param name="layerMask">Bits of the layers it can strike.</param>
    /// <param name="ignore">A rigid body whose colliders the ray passes through (the caster's own).</param>
    /// <param name="hitTriggers">Whether trigger volumes stop the ray.</param>
    public bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        out RaycastHit hit,
        int layerMask = ~0,
        RigidBody? ignore = null,
        bool hitTriggers = false)
    {
        hit = default;
        var length = direction.Length();
        if (!PhysicsMath.IsFinite(origin) || !float.IsFinite(length) || length < 1e-9f || !(maxDistance > 0f))
        {
            return false;
        }

        ResolveAttachments();
        var unit = direction / length;
        _rayMask = layerMask;
        _rayIgnore = ignore;
        _rayHitsTriggers = hitTriggers;
        _rayOrigin = origin;
        _rayDirection = unit;
        _rayReach = maxDistance;
        if (!CastNearby(origin, unit, maxDistance, out var proxy, out var normal, out var lambda))
        {
            _world.DynamicTree.RayCast(origin.ToJ(), unit.ToJ(), maxDistance, _rayFilter, null, out proxy, out normal, out lambda);
        }

        _rayIgnore = null;
        if (proxy is null || OwnerOf(proxy) is not { } collider)
        {
            return false;
        }

        hit = new RaycastHit(origin + (unit * lambda), SafeNormal(normal, unit), lambda, collider, collider.Owner);
        return true;
    }

    private static Vector3 SafeNormal(JVector normal, Vector3 rayDirection)
    {
        var n = normal.ToNumerics();
        return n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : -rayDirection;
    }

    private bool AcceptRayCandidate(IDynamicTreeProxy proxy)
    {
        if (OwnerOf(proxy) is not { } collider)
        {
            return false;
        }

        if (collider.IsTrigger && !_rayHitsTriggers)
        {
            return false;
        }

        if (_rayIgnore is not null && collider.Owner == _rayIgnore)
        {
            return false;
        }

        return (_rayMask & (1 << LayerOf(collider))) != 0 && !ClearlyMisses(proxy);
    }
}
