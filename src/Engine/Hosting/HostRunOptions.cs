namespace CheckpointDrive.Engine.Hosting;

/// <summary>What a host run does besides running frames.</summary>
public sealed record HostRunOptions
{
    /// <summary>Stop after this many frames; null runs until the game quits.</summary>
    public long? MaxFrames { get; init; }

    /// <summary>Called before every frame (scripts inject input and check expectations here).</summary>
    public Action? BeforeFrame { get; init; }

    /// <summary>Checked after every frame; true ends the run.</summary>
    public Func<bool>? ShouldStop { get; init; }

    /// <summary>A PNG of the last frame is written here before the run ends (desktop only).</summary>
    public string? ScreenshotOnExit { get; init; }

    /// <summary>Real seconds a headless frame lasts on its manual clock.</summary>
    public double HeadlessFrameSeconds { get; init; } = 1.0 / 60;
}
