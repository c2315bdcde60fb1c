using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace CheckpointDrive.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Shapes are gathered a little beyond the region, so that rounding never leaves out one a ray inside it meets.
    private const float NearbyMargin = 0.1f;

    private readonly List<IDynamicTreeProxy> _nearby = new(64);
    private bool _nearbyActive;
    private Vector3 _nearbyMin;
    private Vector3 _nearbyMax;
    private int _nearbyVersion;

    // Bumped whenever shapes enter or leave the world, so that gathered shapes are known to be out of date.
    private int _shapesVersion;

    /// <summary>
    /// Gathers, once, the shapes around a region that the next few rays stay inside (a vehicle's wheels and
    /// sides, every step), so that each of those rays is tried against them alone instead of walking the whole
    /// tree from its root. Each ray answers exactly as it would through the tree: a ray that leaves the region,
    /// meets two shapes at the very same distance (where the tree's own order picks one), or comes after a
    /// change to the colliders, is cast through the tree. Call <see cref="EndNearbyRays"/> when done, before
    /// anything moves.
    /// </summary>
    /// <param name="min">The region's lowest corner, in the world.</param>
    /// <param name="max">The region's highest corner, in the world.</param>
    public void BeginNearbyRays(Vector3 min, Vector3 max)
    {
        ResolveAttachments();
        _nearby.Clear();
        _nearbyMin = min;
        _nearbyMax = max;
        var box = new JBoundingBox((min - new Vector3(NearbyMargin)).ToJ(), (max + new Vector3(NearbyMargin)).ToJ());
        _world.DynamicTree.Query(_nearby, box);
        _nearbyVersion = _shapesVersion;
        _nearbyActive = true;
    }

    /// <summary>Ends what <see cref="BeginNearbyRays"/> began: rays walk the whole tree again.</summary>
    public void EndNearbyRays()
    {
        _nearbyActive = false;
        _nearby.Clear();
    }

    private bool CastNearby(Vector3 origin, Vector3 unit, float maxDistance, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda)
    {
        proxy = null;
        normal = default;
        lambda = maxDistance;
        var end = origin + (unit * maxDistance);
        if (!_nearbyActive || _nearbyVersion != _shapesVersion || !Inside(origin) || !Inside(end))
        {
            return false;
        }

        var nodes = _world.DynamicTree.Nodes;
        var from = origin.ToJ();
        var direction = unit.ToJ();
        var tie = false;
        for (var i = 0; i < _nearby.Count; i++)
        {
            // The tree's own tests of a leaf, in its order: its box entered no farther than the best hit so far,
            // the filter, then the shape's cast.
            var candidate = _nearby[i];
            if (!nodes[candidate.NodePtr].ExpandedBox.RayIntersect(from, direction, out var enter) || enter > lambda
                || candidate is not IRayCastable castable || !AcceptRayCandidate(candidate)
                || !castable.RayCast(from, direction, out var n, out var l))
            {
                continue;
            }

            if (l < lambda)
            {
                (proxy, normal, lambda, tie) = (candidate, n, l, false);
            }
            else if (l == lambda && proxy is not null)
            {
                tie = true;
            }
        }

        return !tie;
    }

    private bool Inside(Vector3 p) =>
        p.X >= _nearbyMin.X && p.Y >= _nearbyMin.Y && p.Z >= _nearbyMin.Z && p.X <= _nearbyMax.X && p.Y <= _nearbyMax.Y && p.Z <= _nearbyMax.Z;
}
