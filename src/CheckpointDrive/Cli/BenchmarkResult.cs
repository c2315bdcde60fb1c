using System.Globalization;

namespace CheckpointDrive.Cli;

/// <summary>What a frame benchmark measured.</summary>
internal sealed record BenchmarkResult(string Scene, bool Headless, int Frames, double MeanSeconds, double P99Seconds, double BytesPerFrame)
{
    /// <summary>Frames a second at the mean frame time.</summary>
    public double FramesPerSecond => MeanSeconds > 0 ? 1 / MeanSeconds : double.PositiveInfinity;

    /// <summary>One line for the console.</summary>
    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"benchmark {Scene} ({(Headless ? "headless" : "window")}): {Frames} frames, {FramesPerSecond:0.0} frames/s, mean {MeanSeconds * 1e6:0.0} us, p99 {P99Seconds * 1e6:0.0} us, {BytesPerFrame:0.#} bytes allocated per frame");
}
