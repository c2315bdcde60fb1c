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

    /// <summary>A second console line: where the processor time of a frame went.</summary>
    public string CpuSummary() => string.Create(
        CultureInfo.InvariantCulture,
        $"processor time a frame: {MainThreadCpuSeconds * 1e3:0.000} ms on the game's thread, {ProcessCpuSeconds * 1e3:0.000} ms on all threads");

    /// <summary>One line for the console.</summary>
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"benchmark {Scene} ({(Headless ? "headless" : "window")}): {Frames} frames, {FramesPerSecond:0.0} frames/s, mean {MeanSeconds * 1e6:0.0} us, p99 {P99Seconds * 1e6:0.0} us, {BytesPerFrame:0.#} bytes allocated per frame, slowest {SlowestSeconds * 1e6:0.0} us");
}
