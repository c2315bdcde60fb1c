/*
 * Turns contacts that begin during a step into collision events. QueueContact records each one
 * from the body's own side while the solver's data is at hand; ReportContacts later raises them in
 * order and empties the list, so handlers run outside the solver.
 */
using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace CheckpointDrive.Engine.Physics;

public sealed partial class PhysicsWorld
{
    private readonly List<PendingContact> _pendingContacts = new(64);

    /// <summary>Notes a contact that began inside the solver; it is reported once the step is over.</summary>
    internal void QueueContact(RigidBody self, Arbiter arbiter)
    {
        ref var data = ref arbiter.Handle.Data;
        if (!_shapeOwners.TryGetValue(data.Key.Key1, out var first) || !_shapeOwners.TryGetValue(data.Key.Key2, out var second))
        {
            return;
        }

        var selfIsFirst = arbiter.Body1 == self.Body;
        var mine = selfIsFirst ? first : second;
        var other = selfIsFirst ? second : first;
        var otherBody = selfIsFirst ? arbiter.Body2 : arbiter.Body1;
        // Linear velocities only: spin at the contact point is not counted.
        var relative = self.Body!.Velocity.ToNumerics() - otherBody.Velocity.ToNumerics();
        var normal = Vector3.Zero;
        if ((data.UsageMask & ContactData.MaskContact0) != 0)
        {
            var n = data.Contact0.Normal.ToNumerics();
            // The stored normal is flipped for the first body, so that it points away from the
            // other collider for either side.
            normal = selfIsFirst ? -n : n;
        }

        // Falling at (0, -5, 0) onto ground with normal (0, 1, 0) gives 5; moving apart gives 0.
        // Without a normal, the whole relative speed is used.
        var speed = normal == Vector3.Zero ? relative.Length() : MathF.Max(0f, -Vector3.Dot(relative, normal));
        var point = OverlapMiddle(mine.Shape.WorldBoundingBox, other.Shape.WorldBoundingBox);
        _pendingContacts.Add(new PendingContact(self, mine.Collider, other.Collider, point, normal, speed));
    }

    private void ReportContacts()
    {
        for (var i = 0; i < _pendingContacts.Count; i++)
        {
            var c = _pendingContacts[i];
            // Checked per contact, since an earlier handler may have disabled the body or removed
            // a collider.
            if (!c.Self.IsActiveAndEnabled || !c.Mine.Registered || !c.Other.Registered)
            {
                continue;
            }

            var otherBody = c.Other.Owner;
            var impulse = c.Speed * ReducedMass(c.Self, otherBody);
            var info = new CollisionInfo(c.Mine, c.Other, otherBody, c.Point, c.Normal, c.Speed, impulse);
            try
            {
                c.Self.RaiseCollided(info);
            }
            catch (Exception e) when (e is not ThreadAffinityException)
            {
                // One failing handler is logged and the remaining contacts are still reported.
                _game.Log.Error($"Collision handler on {c.Self.Object.Path} failed: {e}");
            }
        }

        _pendingContacts.Clear();
    }

    /// <summary>
    /// Masses of 1000 and 250 give 200; against anything not dynamic, the body's own mass counts in
    /// full.
    /// </summary>
    private static float ReducedMass(RigidBody self, RigidBody? other) =>
        other is null || other.MotionType != MotionType.Dynamic
            ? self.Mass
            : self.Mass * other.Mass / (self.Mass + other.Mass);

    /// <summary>
    /// On one axis, bounds of 0 to 2 and 1 to 5 overlap from 1 to 2, giving 1.5; bounds that are
    /// apart give the middle of the gap.
    /// </summary>
    private static Vector3 OverlapMiddle(in JBoundingBox a, in JBoundingBox b)
    {
        var min = Vector3.Max(a.Min.ToNumerics(), b.Min.ToNumerics());
        var max = Vector3.Min(a.Max.ToNumerics(), b.Max.ToNumerics());
        return (min + max) * 0.5f;
    }

    private readonly record struct PendingContact(
        RigidBody Self, Collider Mine, Collider Other, Vector3 Point, Vector3 Normal, float Speed);
}
