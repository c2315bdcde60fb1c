namespace CheckpointDrive.Kits.Vehicles.Ghosts;

/// <summary>
/// One recorded drive: the vehicle's pose after every physics step from the start, the steps at which it
/// passed its marks (checkpoints, say), and what the game says the drive was: its course, its vehicle model
/// and its time.
/// </summary>
public sealed class GhostTrack
{
    private readonly List<GhostPose> _poses;
    private readonly List<int> _marks = new(16);

    /// <summary>An empty track with room for this many steps before it grows.</summary>
    public GhostTrack(int capacity = 0) => _poses = new List<GhostPose>(Math.Max(0, capacity));

    /// <summary>The course driven: a number the game gives.</summary>
    public int Course { get; set; }

    /// <summary>The vehicle model driven: a number the game gives.</summary>
    public int Model { get; set; }

    /// <summary>The drive's time in game seconds, as the game measured it.</summary>
    public double Seconds { get; set; }

    /// <summary>Game seconds between two poses: one physics step.</summary>
    public float StepSeconds { get; set; } = 1f / 60f;

    /// <summary>The poses, one a physics step.</summary>
    public IReadOnlyList<GhostPose> Poses => _poses;

    /// <summary>The index in <see cref="Poses"/> of each mark, in the order passed.</summary>
    public IReadOnlyList<int> Marks => _marks;

    /// <summary>The number of poses.</summary>
    public int Count => _poses.Count;

    /// <summary>The pose after the last step; the default pose of an empty track.</summary>
    public GhostPose Last => _poses.Count == 0 ? default : _poses[^1];

    /// <summary>Adds the pose after the next step.</summary>
    public void Add(in GhostPose pose) => _poses.Add(pose);

    /// <summary>Notes that the last pose added passed a mark.</summary>
    public void Mark() => _marks.Add(Math.Max(0, _poses.Count - 1));

    /// <summary>Adds a mark at a pose index (as read back from a file).</summary>
    public void AddMark(int index) => _marks.Add(index);

    /// <summary>Replaces the last pose: a file keeps the last one to the bit, the others to a millimetre.</summary>
    public void SetLast(in GhostPose pose)
    {
        if (_poses.Count > 0)
        {
            _poses[^1] = pose;
        }
    }

    /// <summary>The pose at a step, blending between the two nearest for a fraction; held at the ends.</summary>
    public GhostPose PoseAt(double step)
    {
        if (_poses.Count == 0)
        {
            return default;
        }

        if (step <= 0)
        {
            return _poses[0];
        }

        var before = (int)Math.Floor(step);
        if (before >= _poses.Count - 1)
        {
            return _poses[^1];
        }

        var t = (float)(step - before);
        return t <= 0f ? _poses[before] : GhostPose.Blend(_poses[before], _poses[before + 1], t);
    }
}
