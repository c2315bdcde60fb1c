using System.Diagnostics;
using CheckpointDrive.Engine.Hosting;

namespace CheckpointDrive.Cli;

/// <summary>
/// Times frames through a host: a timestamp before every frame, so a frame's time includes whatever
/// the host does (drawing, when in a window). The first frames warm up and are not counted, and measuring
/// waits on until the optional driver, which runs before every frame (and before its stamp), has played the
/// scene to where it is to be measured; it is told when measuring starts. Nothing is allocated while measuring,
/// and what the game's thread allocates is counted frame by frame, so that a one-off says when it happened.
/// </summary>
internal sealed class FrameBenchmark
{
    /// <summary>Frames run before measuring starts.</summary>
    public const int DefaultWarmup = 600;

    /// <summary>Frames measured when the command line gives no count.</summary>
    public const int DefaultMeasured = 3000;

    private readonly int _warmup;
    private readonly long[] _stamps;
    private readonly long[] _bytes;
    private readonly Action? _measuringStarts;
    private int _warmedUp;
    private int _count;
    private long _allBytesAtStart;
    private long _allBytesAtEnd;
    private int _collectionsAtStart;
    private int _collectionsAtEnd;
    private double _threadCpuAtStart;
    private double _threadCpuAtEnd;
    private double _processCpuAtStart;
    private double _processCpuAtEnd;
    private BenchmarkDriver? _driver;

    public FrameBenchmark(int warmup, int measured, Action? measuringStarts = null)
    {
        _measuringStarts = measuringStarts;
        _warmup = Math.Max(0, warmup);
        _stamps = new long[Math.Max(1, measured) + 1];
        _bytes = new long[_stamps.Length];
    }

    /// <summary>Runs the game's current scene through the host and measures it.</summary>
    public BenchmarkResult Run(GameInstance game, GameHost host, BenchmarkDriver? driver = null)
    {
        _driver = driver;
        host.Run(game, new HostRunOptions { BeforeFrame = Stamp, ShouldStop = () => _count >= _stamps.Length });
        return Summarize(game.Scenes.Current?.Name ?? "(none)", host.IsHeadless);
    }

    private void Stamp()
    {
        _driver?.BeforeFrame();
        if (_count >= _stamps.Length)
        {
            return;
        }

        if (_count == 0)
        {
            if (_warmedUp < _warmup || _driver is { ReadyToMeasure: false })
            {
                _warmedUp++;
                return;
            }

            _driver?.MeasuringStarts();
            _measuringStarts?.Invoke();
            _threadCpuAtStart = CpuClock.ThreadSeconds();
            _processCpuAtStart = CpuClock.ProcessSeconds();

            // The thread's count also takes in the unused rest of its allocation block at every collection;
            // starting without a block keeps frames that allocate nothing at exactly 0. Nothing may allocate
            // on this thread from here to the count's first reading.
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            _collectionsAtStart = GC.CollectionCount(0);
            _allBytesAtStart = GC.GetTotalAllocatedBytes(precise: true);
        }

        _bytes[_count] = GC.GetAllocatedBytesForCurrentThread();
        if (_count == _stamps.Length - 1)
        {
            _allBytesAtEnd = GC.GetTotalAllocatedBytes(precise: true);
            _collectionsAtEnd = GC.CollectionCount(0);
            _threadCpuAtEnd = CpuClock.ThreadSeconds();
            _processCpuAtEnd = CpuClock.ProcessSeconds();
        }

        _stamps[_count++] = Stopwatch.GetTimestamp();
    }

    private BenchmarkResult Summarize(string scene, bool headless)
    {
        var frames = Math.Max(0, _count - 1);
        var times = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            times[i] = (double)(_stamps[i + 1] - _stamps[i]) / Stopwatch.Frequency;
        }

        var allocating = AllocatingFrames(frames);
        Array.Sort(times);
        var mean = frames > 0 ? times.Average() : 0;
        var p99 = frames > 0 ? times[Math.Min(frames - 1, (int)Math.Ceiling(frames * 0.99) - 1)] : 0;
        var ownBytes = frames > 0 ? _bytes[frames] - _bytes[0] : 0;
        return new BenchmarkResult(scene, headless, frames, mean, p99, frames > 0 ? (double)ownBytes / frames : 0)
        {
            MainThreadCpuSeconds = frames > 0 ? (_threadCpuAtEnd - _threadCpuAtStart) / frames : 0,
            ProcessCpuSeconds = frames > 0 ? (_processCpuAtEnd - _processCpuAtStart) / frames : 0,
            SlowestSeconds = frames > 0 ? times[^1] : 0,
            AllocatingFrames = allocating,
            OtherThreadsBytes = frames > 0 ? Math.Max(0, _allBytesAtEnd - _allBytesAtStart - ownBytes) : 0,
            Collections = frames > 0 ? _collectionsAtEnd - _collectionsAtStart : 0,
        };
    }

    /// <summary>The measured frames whose work allocated on the game's thread, in order.</summary>
    private List<AllocatingFrame> AllocatingFrames(int frames)
    {
        var found = new List<AllocatingFrame>();
        for (var i = 0; i < frames; i++)
        {
            if (_bytes[i + 1] != _bytes[i])
            {
                var seconds = (double)(_stamps[i] - _stamps[0]) / Stopwatch.Frequency;
                found.Add(new AllocatingFrame(i, seconds, _bytes[i + 1] - _bytes[i]));
            }
        }

        return found;
    }
}
