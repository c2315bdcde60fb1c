namespace CheckpointDrive.Engine;

/// <summary>How a game instance is set up by its host.</summary>
public sealed record GameOptions
{
    /// <summary>The player's data folder: preferences, logs, analytics files.</summary>
    public required string DataDirectory { get; init; }

    /// <summary>True when no window, GPU or sound device is used.</summary>
    public bool Headless { get; init; }

    /// <summary>Seed of the instance's random generator.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Whether touching game state off the main thread throws.</summary>
    public bool ThreadChecks { get; init; }

    /// <summary>Whether log lines are echoed to the console.</summary>
    public bool EchoLog { get; init; } = true;

    /// <summary>Settings of the platform and the kits (name to value), from the settings file and overrides.</summary>
    public IReadOnlyDictionary<string, string> Settings { get; init; } = new Dictionary<string, string>();
}
