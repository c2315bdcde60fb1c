using System.Numerics;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>
/// Finds the rows of concrete blocks a stage lays end to end (the same heading and size, each starting where
/// the last one ends), so that a row is drawn as one long block: the faces where two blocks touch are never
/// seen, and a row of twenty costs the triangles of one.
/// </summary>
internal static class BarrierRows
{
    /// <summary>
    /// At most this many blocks are drawn as one: the fog is worked out at the corners of a face, and a face
    /// much longer than the ground's squares would be fogged as its far ends are all along it.
    /// </summary>
    public const int MostBlocks = 8;

    /// <summary>A block's length along its heading before the prop's scale.</summary>
    public const float BlockLength = 3f;

    // Where a block starts within this of the last one's end, the two touch.
    private const float Butted = 0.02f;

    /// <summary>How many blocks from <paramref name="first"/> on lie end to end in one row (1 for a block alone).</summary>
    public static int Length(IReadOnlyList<StageProp> props, int first)
    {
        ArgumentNullException.ThrowIfNull(props);
        var count = 1;
        while (count < MostBlocks && first + count < props.Count && Continues(props[first + count - 1], props[first + count]))
        {
            count++;
        }

        return count;
    }

    private static bool Continues(StageProp last, StageProp next)
    {
        if (last.Type != StagePropType.Barrier || next.Type != StagePropType.Barrier || last.Rotation != next.Rotation || last.Scale != next.Scale)
        {
            return false;
        }

        var step = Vector3.Transform(Vector3.UnitZ, EulerAngles.ToQuaternion(last.Rotation)) * (BlockLength * last.Scale.Z);
        return Vector3.Distance(last.Position + step, next.Position) <= Butted || Vector3.Distance(last.Position - step, next.Position) <= Butted;
    }
}
