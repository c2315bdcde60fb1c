using System.Reflection;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using JMotion = Jitter2.Dynamics.MotionType;

namespace CheckpointDrive.Engine.Physics;

/// <summary>
/// Keeps the physics library's table of potential shape pairs small. The library never lets that table
/// shrink below 16384 slots, and every step walks all of them, occupied or not: with the handful of
/// pairs a driving scene has, that walk was most of the step's cost. Two things keep it short: pairs of
/// two static shapes, which can never touch in the solver, are not taken in (the library itself drops
/// them a little later), so loading a stage of scenery does not fill the table; and once the table
/// holds few pairs it is rehashed into <see cref="SmallSlots"/> slots. When pairs pile up the library
/// grows it again by itself. Which pairs the table holds never changes, only how many empty slots the
/// step walks over. The rehash reaches into the library's internals by name: if a later version renames
/// them, the table keeps its size and a warning says so.
/// </summary>
internal sealed class PairTable
{
    /// <summary>
    /// Slots of the small table: a power of two (the library's probing needs one), and at least 128 times
    /// 8 so that the library's pruning, which visits one slot in 128 each step, still looks at 8 a step.
    /// </summary>
    internal const int SmallSlots = 1024;

    // Shrunk only when the pairs fill at most an eighth of the small table, so that it does not grow
    // again soon after: growing and shrinking allocate a new table each time.
    private const int ShrinkBelow = SmallSlots / 8;

    private readonly DynamicTree _tree;
    private readonly object? _table;
    private readonly MethodInfo? _resize;

    internal PairTable(DynamicTree tree, DeviceLog log)
    {
        _tree = tree;
        var libraryFilter = tree.Filter;
        tree.Filter = (a, b) => !BothStatic(a, b) && libraryFilter(a, b);
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;
        _table = typeof(DynamicTree).GetField("potentialPairs", Flags)?.GetValue(tree);
        _resize = _table?.GetType().GetMethod("Resize", Flags, [typeof(int)]);
        if (_resize is null)
        {
            log.Warning("Physics: the pair table of this physics library version cannot be trimmed; steps walk its full size");
        }

        Trim();
    }

    /// <summary>The table's slots and the pairs in it.</summary>
    internal (int Slots, int Pairs) Size => _tree.HashSetInfo;

    /// <summary>Shrinks the table when it is large and holds few pairs; otherwise does nothing.</summary>
    internal void Trim()
    {
        var (slots, pairs) = _tree.HashSetInfo;
        if (_resize is null || slots <= SmallSlots || pairs > ShrinkBelow)
        {
            return;
        }

        _resize.Invoke(_table, [SmallSlots]);
    }

    private static bool BothStatic(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
        a is RigidBodyShape { RigidBody: { MotionType: JMotion.Static } }
        && b is RigidBodyShape { RigidBody: { MotionType: JMotion.Static } };
}
