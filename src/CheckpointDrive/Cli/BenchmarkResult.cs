using System.Globalization;

namespace CheckpointDrive.Cli;

/// <summary>What a frame benchmark measured.</summary>
internal sealed record BenchmarkResult(string Scene, bool Headless, int Frames, double MeanSeconds, double P99Seconds, double BytesPerFrame)
{
    /// <summary>Frames a second at the mean frame time.</summary>
    public double FramesPerSecond => MeanSeconds > 0 ? 1 / MeanSeconds : double.PositiveInfinity;

    /// <summary>Processor seconds a frame on the thread that runs the frames (NaN where the system cannot tell).</summary>
    public double MainThreadCpuSeconds { get; init; }

    /// <summary>Processor seconds a frame on all of the process's threads, the renderer's own among them.</summary>
    public double ProcessCpuSeconds { get; init; }

    /// <summary>The slowest frame measured: a one-off hitch that the mean and the 99th percentile hide.</summary>
    public double SlowestSeconds { get; init; }

    /// <summary>The measured frames that allocated on the game's thread, in order.</summary>
    public IReadOnlyList<AllocatingFrame> AllocatingFrames { get; init; } = [];

    /// <summary>Bytes the process's other threads allocated while the frames were measured (the pool's, the renderer's).</summary>
    public long OtherThreadsBytes { get; init; }

    /// <summary>Collections of the youngest generation while the frames were measured.</summary>
    public int Collections { get; init; }

    /// <summary>What the game's thread allocated over all the measured frames.</summary>
    public long TotalBytes => AllocatingFrames.Sum(frame => frame.Bytes);

    /// <summary>A console line: what was allocated while measuring, on which threads.</summary>
    public string AllocationSummary() => string.Create(
        CultureInfo.InvariantCulture,
        $"allocated while measuring: {TotalBytes} bytes on the game's thread in {AllocatingFrames.Count} frames, {OtherThreadsBytes} bytes on other threads; {Collections} collections");

    /// <summary>The frames that allocated, the first few, each with its time from the first measured frame: a one-off lands at a moment of the scene.</summary>
    public string AllocatingFramesSummary(int most = 8)
    {
        var parts = AllocatingFrames.Take(most).Select(frame => string.Create(
            CultureInfo.InvariantCulture,
            $"frame {frame.Index} ({frame.Seconds:0.00} s in): {frame.Bytes} B"));
        var more = AllocatingFrames.Count > most ? $", and {AllocatingFrames.Count - most} more" : string.Empty;
        return $"frames that allocated: {string.Join(", ", parts)}{more}";
    }

    /// <summary>A second console line: where the processor time of a frame went.</summary>
    public string CpuSummary() => string.Create(
        CultureInfo.InvariantCulture,
        $"processor time a frame: {MainThreadCpuSeconds * 1e3:0.000} ms on the game's thread, {ProcessCpuSeconds * 1e3:0.000} ms on all threads");

    /// <summary>One line for the console.</summary>
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"benchmark {Scene} ({(Headless ? "headless" : "window")}): {Frames} frames, {FramesPerSecond:0.0} frames/s, mean {MeanSeconds * 1e6:0.0} us, p99 {P99Seconds * 1e6:0.0} us, {BytesPerFrame:0.#} bytes allocated per frame, slowest {SlowestSeconds * 1e6:0.0} us");
}
