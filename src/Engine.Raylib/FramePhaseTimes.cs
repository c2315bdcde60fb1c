using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// Real time the window host spent in each <see cref="FramePhase"/>, summed over the frames since
/// the last <see cref="Reset"/>. Marking a phase charges the time since the previous mark to it.
/// </summary>
public sealed class FramePhaseTimes
{
    private static readonly FramePhase[] Phases = Enum.GetValues<FramePhase>();
    private readonly long[] _ticks = new long[Phases.Length];
    private readonly Func<long> _now;
    private readonly double _ticksPerSecond;
    private long _last;
    private long _draws;
    private long _triangles;

    /// <summary>Times phases on the high-resolution wall clock.</summary>
    public FramePhaseTimes()
        : this(Stopwatch.GetTimestamp, Stopwatch.Frequency)
    {
    }

    /// <summary>Times phases on a given tick source (tests pass a manual one).</summary>
    public FramePhaseTimes(Func<long> now, double ticksPerSecond)
    {
        ArgumentNullException.ThrowIfNull(now);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(ticksPerSecond);
        _now = now;
        _ticksPerSecond = ticksPerSecond;
        _last = now();
    }

    /// <summary>Frames counted since the last reset.</summary>
    public long Frames { get; private set; }

    /// <summary>Starts a frame: the time before it belongs to no phase.</summary>
    public void BeginFrame() => _last = _now();

    /// <summary>Charges the time since the previous mark (or the frame's start) to a phase.</summary>
    public void End(FramePhase phase)
    {
        var now = _now();
        _ticks[(int)phase] += now - _last;
        _last = now;
    }

    /// <summary>Adds a frame's scene draws and the triangles they submitted.</summary>
    public void CountDraws(int draws, int triangles)
    {
        _draws += draws;
        _triangles += triangles;
    }

    /// <summary>Counts a finished frame.</summary>
    public void EndFrame() => Frames++;

    /// <summary>Forgets everything measured (after warming up).</summary>
    public void Reset()
    {
        Array.Clear(_ticks);
        Frames = 0;
        _draws = 0;
        _triangles = 0;
        _last = _now();
    }

    /// <summary>The mean seconds a frame spent in a phase.</summary>
    public double MeanSeconds(FramePhase phase) => Frames == 0 ? 0 : _ticks[(int)phase] / _ticksPerSecond / Frames;

    /// <summary>One line: each phase's mean milliseconds and share of the timed total.</summary>
    public string Summary()
    {
        double total = 0;
        foreach (var phase in Phases)
        {
            total += MeanSeconds(phase);
        }

        var line = new StringBuilder("frame phases:");
        foreach (var phase in Phases)
        {
            var seconds = MeanSeconds(phase);
            var share = total > 0 ? seconds / total * 100 : 0;
            line.Append(CultureInfo.InvariantCulture, $" {phase.ToString().ToLowerInvariant()} {seconds * 1e3:0.000} ms ({share:0}%),");
        }

        line.Length--;
        if (Frames > 0)
        {
            line.Append(CultureInfo.InvariantCulture, $"; {(double)_draws / Frames:0} draws, {(double)_triangles / Frames:0} triangles a frame");
        }

        return line.ToString();
    }
}
