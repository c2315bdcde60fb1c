namespace CheckpointDrive.Engine.UI;

/// <summary>
/// Remembers the draw commands of the last frame, so a painter can tell whether this frame's UI looks the
/// same (every command equal, every texture at the same version) and reuse what it painted then.
/// </summary>
internal sealed class UiFrameMemory
{
    // Room for a busy screen's commands from the start: a panel that shows up mid-drive (a split, the
    // complete panel) then grows nothing in its first frame.
    private const int Room = 1024;
    private UiDrawCommand[] _last = new UiDrawCommand[Room];
    private int[] _versions = new int[Room];
    private int _lastCount = -1;

    private int _lastFirstDifference;

    /// <summary>Frames in a row, this one included, whose commands equal the frame before's.</summary>
    public int SteadyFrames { get; private set; }

    /// <summary>How many leading commands (both lists, in order) equal the frame before's.</summary>
    public int FirstDifference { get; private set; }

    /// <summary>
    /// How many leading commands have stayed the same over the last three frames: what a painter may keep
    /// painted while the commands after them (a bar that grows, a clock) change from frame to frame.
    /// </summary>
    public int StablePrefix { get; private set; }

    /// <summary>Stores this frame's commands (both lists, in order); true when they equal the last frame's.</summary>
    public bool Remember(UiDrawList first, UiDrawList second)
    {
        var count = first.Count + second.Count;
        if (_last.Length < count)
        {
            Array.Resize(ref _last, Math.Max(count, _last.Length * 2));
            Array.Resize(ref _versions, _last.Length);
        }

        var difference = -1;
        for (var i = 0; i < count; i++)
        {
            var c = i < first.Count ? first[i] : second[i - first.Count];
            var version = c.Texture?.Version ?? 0;
            if (difference < 0 && (i >= _lastCount || c != _last[i] || version != _versions[i]))
            {
                difference = i;
            }

            _last[i] = c;
            _versions[i] = version;
        }

        difference = difference >= 0 ? difference : Math.Max(0, Math.Min(count, _lastCount));
        var same = difference == count && count == _lastCount;
        _lastCount = count;
        StablePrefix = Math.Min(difference, _lastFirstDifference);
        FirstDifference = _lastFirstDifference = difference;
        SteadyFrames = same ? SteadyFrames + 1 : 0;
        return same;
    }
}
