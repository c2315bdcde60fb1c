using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace CheckpointDrive.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> _queryHits = new(64);
    private readonly List<Collider> _candidates = new(16);
    private readonly List<TriggerPair> _pairs = new(32);
    private HashSet<long> _overlaps = new(64);
    private HashSet<long> _previousOverlaps = new(64);

    /// <summary>Finds every collider that overlaps a trigger volume, in creation order of both.</summary>
    private void UpdateTriggers()
    {
        _pairs.Clear();
        _overlaps.Clear();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var trigger = _colliders[i];
            if (!trigger.IsTrigger || trigger.Shapes.Count == 0 || !trigger.IsActiveAndEnabled)
            {
                continue;
            }

            CollectOverlapping(trigger);
            for (var k = 0; k < _candidates.Count; k++)
            {
                var other = _candidates[k];
                var key = PairKey(trigger, other);
                if (_overlaps.Add(key))
                {
                    _pairs.Add(new TriggerPair(trigger, other, !_previousOverlaps.Contains(key)));
                }
            }
        }

        (_previousOverlaps, _overlaps) = (_overlaps, _previousOverlaps);
    }

    private void CollectOverlapping(Collider trigger)
    {
        _candidates.Clear();
        foreach (var shape in trigger.Shapes)
        {
            _queryHits.Clear();
            var box = shape.WorldBoundingBox;
            _world.DynamicTree.Query(_queryHits, box);
            for (var h = 0; h < _queryHits.Count; h++)
            {
                if (_queryHits[h] is not RigidBodyShape candidate
                    || !_shapeOwners.TryGetValue(candidate.ShapeId, out var entry)
                    || _candidates.Contains(entry.Collider)
                    || !CanTrigger(trigger, entry.Collider)
                    || !Touching(shape, candidate))
                {
                    continue;
                }

                _candidates.Add(entry.Collider);
            }
        }

        SortByCreation(_candidates);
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

    private static void SortByCreation(List<Collider> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var item = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].Id > item.Id)
            {
                list[j + 1] = list[j];
                j--;
            }

            list[j + 1] = item;
        }
    }

    private readonly record struct TriggerPair(Collider Trigger, Collider Other, bool Entered);
}
