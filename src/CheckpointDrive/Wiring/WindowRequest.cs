namespace CheckpointDrive.Wiring;

/// <summary>The window the command line asks for.</summary>
internal sealed record WindowRequest
{
    /// <summary>Width in pixels.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Height in pixels.</summary>
    public int Height { get; init; } = 720;

    /// <summary>Whether the window covers the screen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Whether frames run as fast as they can, not waiting for the display (benchmarks).</summary>
    public bool Uncapped { get; init; }

    /// <summary>Whether each drawing phase waits for its pixels, so a benchmark can time the phases apart.</summary>
    public bool SettlePhases { get; init; }
}
