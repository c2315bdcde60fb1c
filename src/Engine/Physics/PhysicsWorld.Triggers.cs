using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace CheckpointDrive.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> _queryHits = new(64);
    private readonly List<TriggerPair> _pairs = new(32);
    // The comparer is named so that the runtime makes it now: made at the first lookup that meets another
    // key, it would allocate when the vehicle first drives into water mid-drive.
    private HashSet<long> _overlaps = new(64, EqualityComparer<long>.Default);
    private HashSet<long> _previousOverlaps = new(64, EqualityComparer<long>.Default);

    /// <summary>
    /// Finds every collider that overlaps a trigger volume, ordered by the creation of the trigger, then
    /// of the other collider. A pair needs a rigid body on at least one side, so the search runs around
    /// the colliders of the few rigid bodies rather than around every trigger volume of the scene.
    /// </summary>
    private void UpdateTriggers()
    {
        _pairs.Clear();
        _overlaps.Clear();
        for (var b = 0; b < _bodies.Count; b++)
        {
            var attached = _bodies[b].AttachedColliders;
            for (var c = 0; c < attached.Count; c++)
            {
                CollectPairsAround(attached[c]);
            }
        }

        SortByCreation(_pairs);
        (_previousOverlaps, _overlaps) = (_overlaps, _previousOverlaps);
    }

    private void CollectPairsAround(Collider moving)
    {
        if (!moving.IsActiveAndEnabled)
        {
            return;
        }

        foreach (var shape in moving.Shapes)
        {
            _queryHits.Clear();
            _world.DynamicTree.Query(_queryHits, shape.WorldBoundingBox);
            for (var h = 0; h < _queryHits.Count; h++)
            {
                if (_queryHits[h] is RigidBodyShape candidate && _shapeOwners.TryGetValue(candidate.ShapeId, out var entry))
                {
                    ConsiderPair(moving, shape, entry.Collider, candidate);
                }
            }
        }
    }

    private void ConsiderPair(Collider moving, RigidBodyShape movingShape, Collider met, RigidBodyShape metShape)
    {
        // Of two trigger volumes, the one created first is the trigger of the pair.
        var movingLeads = moving.IsTrigger && (!met.IsTrigger || moving.Id < met.Id);
        var trigger = movingLeads ? moving : met;
        var other = movingLeads ? met : moving;
        if (!trigger.IsTrigger || !trigger.IsActiveAndEnabled || !CanTrigger(trigger, other))
        {
            return;
        }

        var key = PairKey(trigger, other);
        if (_overlaps.Contains(key)
            || !(movingLeads ? Touching(movingShape, metShape) : Touching(metShape, movingShape)))
        {
            return;
        }

        _overlaps.Add(key);
        _pairs.Add(new TriggerPair(trigger, other, !_previousOverlaps.Contains(key)));
    }

    private bool CanTrigger(Collider trigger, Collider other) =>
        other != trigger
        && other.IsActiveAndEnabled
        && (trigger.Owner is not null || other.Owner is not null)
        && (trigger.Owner is null || trigger.Owner != other.Owner)
        && LayersMeet(trigger, other);

    private static bool Touching(RigidBodyShape a, RigidBodyShape b)
    {
        var bodyA = a.RigidBody;
        var bodyB = b.RigidBody;
        if (bodyA is null || bodyB is null)
        {
            return false;
        }

        var orientationA = bodyA.Orientation;
        var orientationB = bodyB.Orientation;
        var positionA = bodyA.Position;
        var positionB = bodyB.Position;
        return NarrowPhase.Overlap(a, b, orientationA, orientationB, positionA, positionB);
    }

    private static long PairKey(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private static void SortByCreation(List<TriggerPair> pairs)
    {
        for (var i = 1; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            var j = i - 1;
            while (j >= 0 && ComesAfter(pairs[j], pair))
            {
                pairs[j + 1] = pairs[j];
                j--;
            }

            pairs[j + 1] = pair;
        }
    }

    private static bool ComesAfter(TriggerPair a, TriggerPair b) =>
        a.Trigger.Id != b.Trigger.Id ? a.Trigger.Id > b.Trigger.Id : a.Other.Id > b.Other.Id;

    private readonly record struct TriggerPair(Collider Trigger, Collider Other, bool Entered);
}
