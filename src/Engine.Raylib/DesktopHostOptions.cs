namespace CheckpointDrive.Engine.Raylib;

/// <summary>How the desktop window is opened.</summary>
public sealed record DesktopHostOptions
{
    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = 1280;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = 720;

    /// <summary>Whether the window starts full screen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Whether frames wait for the display's refresh.</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Whether the window is hidden (it still draws and takes screenshots: for CI).</summary>
    public bool Hidden { get; init; }

    /// <summary>Whether frames run as fast as they can whatever the game's target (benchmarks).</summary>
    public bool Uncapped { get; init; }

    /// <summary>
    /// Whether each drawing phase waits for its pixels before the next begins, so that
    /// <see cref="DesktopHost.PhaseTimes"/> charges rasterising to the phase that asked for it
    /// (measuring only: it costs frame rate).
    /// </summary>
    public bool SettlePhases { get; init; }

    /// <summary>The window title.</summary>
    public string Title { get; init; } = "Checkpoint Drive";
}
