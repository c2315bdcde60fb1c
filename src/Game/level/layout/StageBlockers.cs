using System.Numerics;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// The solid things beside a stage's road (walls, fences, barriers, buildings, parked cars), sorted into
/// squares of the ground, so that a straight line across the stage is tested only against those near it.
/// </summary>
internal sealed class StageBlockers
{
    private const float Cell = 16f;

    // How far apart the points tested along a line are: every footprint is filed in the squares within this
    // reach as well, so a line's test point near where it crosses one always finds it.
    private const float Step = 2f;

    private readonly List<StageFootprint> _footprints = [];
    private readonly Dictionary<(int X, int Z), List<int>> _cells = [];
    private readonly int[] _seen;
    private int _stamp;

    public StageBlockers(StageLayout layout)
    {
        var halfWidth = layout.Road.Width / 2f;
        foreach (var prop in layout.Props)
        {
            var footprint = StageFootprint.Of(prop);
            // Chicanes and cones stand on the road to be driven round, not to keep anyone on it.
            if (IsSolid(prop.Type) && layout.Road.Locate(footprint.Center).Distance > halfWidth)
            {
                File(footprint);
            }
        }

        _seen = new int[_footprints.Count];
    }

    public int Count => _footprints.Count;

    /// <summary>Whether something solid stands on the straight line between two ground points.</summary>
    public bool Blocks(Vector2 from, Vector2 to)
    {
        _stamp++;
        var length = Vector2.Distance(from, to);
        var steps = Math.Max(1, (int)MathF.Ceiling(length / Step));
        for (var i = 0; i <= steps; i++)
        {
            var point = Vector2.Lerp(from, to, (float)i / steps);
            if (_cells.TryGetValue(CellOf(point), out var candidates) && AnyCrossed(candidates, from, to))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsSolid(StagePropType type) => type is StagePropType.Barrier or StagePropType.Building
        or StagePropType.ParkedCar or StagePropType.Guardrail or StagePropType.Fence or StagePropType.Wall;

    private static (int X, int Z) CellOf(Vector2 point) => ((int)MathF.Floor(point.X / Cell), (int)MathF.Floor(point.Y / Cell));

    private bool AnyCrossed(List<int> candidates, Vector2 from, Vector2 to)
    {
        foreach (var index in candidates)
        {
            if (_seen[index] != _stamp)
            {
                _seen[index] = _stamp;
                if (_footprints[index].Crosses(from, to))
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void File(StageFootprint footprint)
    {
        var index = _footprints.Count;
        _footprints.Add(footprint);
        var (minX, maxX) = footprint.Project(new Vector2(1f, 0f));
        var (minZ, maxZ) = footprint.Project(new Vector2(0f, 1f));
        var low = CellOf(new Vector2(minX - Step, minZ - Step));
        var high = CellOf(new Vector2(maxX + Step, maxZ + Step));
        for (var x = low.X; x <= high.X; x++)
        {
            for (var z = low.Z; z <= high.Z; z++)
            {
                if (!_cells.TryGetValue((x, z), out var list))
                {
                    _cells[(x, z)] = list = [];
                }

                list.Add(index);
            }
        }
    }
}
