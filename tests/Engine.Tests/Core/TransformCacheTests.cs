/*
 * Reads a leaf's world pose, makes one change somewhere in its chain, and checks that the next
 * read agrees with a pose worked out afresh. The chain is root, middle, leaf, with a separate
 * object to serve as a new parent. Each name in Changes selects one case in Apply, so a new kind
 * of change needs an entry in both.
 */
using System.Numerics;

namespace CheckpointDrive.Engine.Tests.Core;

/// <summary>A world pose read once must still follow every later change, wherever in the chain it is made.</summary>
public sealed class TransformCacheTests
{
    public static TheoryData<string> Changes => ["root moves", "root turns", "root scales", "middle moves", "leaf moves", "leaf turns", "reparented", "reparented keeping local pose"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void WorldPoseReadBeforeAChangeFollowsIt(string change)
    {
        using var t = new TestGame(_ => { });
        var root = t.Game.CreateObject("Root");
        var middle = root.CreateChild("Middle");
        middle.Transform.LocalPosition = new Vector3(1, 0, 0);
        middle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(WorldAxes.Up, 0.4f);
        var leaf = middle.CreateChild("Leaf");
        leaf.Transform.LocalPosition = new Vector3(0, 0, 2);
        var other = t.Game.CreateObject("Other");
        other.Transform.Position = new Vector3(5, 1, -3);
        other.Transform.EulerAnglesDegrees = new Vector3(0, 30, 0);
        // This first read is what gives the transforms something to keep. Without it the later
        // reads would be the first ones, and a stale value could not show.
        _ = (leaf.Transform.Position, leaf.Transform.Rotation, leaf.Transform.LocalToWorld);

        Apply(change, root.Transform, middle.Transform, leaf.Transform, other.Transform);

        var fresh = Recomputed(leaf.Transform);
        AssertNear(fresh.Translation, leaf.Transform.Position);
        // Direction is checked through rotations alone, because the full matrix also carries
        // scale: a root scaled by 2 would stretch the unit vector to length 2.
        AssertNear(Vector3.Transform(Vector3.UnitZ, Chain(leaf.Transform)), leaf.Transform.Forward);
        AssertNear(fresh.Translation, leaf.Transform.LocalToWorld.Translation);
    }

    private static void Apply(string change, Transform root, Transform middle, Transform leaf, Transform other)
    {
        switch (change)
        {
            case "root moves": root.Position = new Vector3(3, 4, 5); break;
            case "root turns": root.EulerAnglesDegrees = new Vector3(0, 90, 0); break;
            case "root scales": root.LocalScale = new Vector3(2, 2, 2); break;
            case "middle moves": middle.LocalPosition = new Vector3(-2, 1, 0); break;
            case "leaf moves": leaf.LocalPosition = new Vector3(0, 3, 0); break;
            case "leaf turns": leaf.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1f); break;
            // By default the world pose is kept, so the leaf's local values are rewritten and its
            // world position must stay put.
            case "reparented": leaf.SetParent(other); break;
            // Here the local values stay and the world pose jumps into the new parent's space.
            case "reparented keeping local pose": leaf.SetParent(other, keepWorldPose: false); break;
            // Makes a name without a case fail loudly, where it would otherwise pass with nothing
            // changed.
            default: throw new ArgumentOutOfRangeException(nameof(change), change, "unknown change");
        }
    }

    // The pose worked out from local values alone, without anything a transform may have kept.
    private static Matrix4x4 Recomputed(Transform t)
    {
        // System.Numerics matrices apply from left to right: scale, then rotation, then
        // translation, and the parent's matrix after the local one.
        var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
        return t.Parent is null ? local : local * Recomputed(t.Parent);
    }

    /// <summary>
    /// Quaternions multiply the other way round from the matrices: the right-hand one acts first,
    /// so the parent stands on the left.
    /// </summary>
    private static Quaternion Chain(Transform t) => t.Parent is null ? t.LocalRotation : Chain(t.Parent) * t.LocalRotation;

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
