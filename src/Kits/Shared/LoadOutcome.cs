namespace CheckpointDrive.Kits.Shared;

/// <summary>How a simulated ad load ends.</summary>
public enum LoadOutcome
{
    /// <summary>An ad is delivered.</summary>
    Fill,

    /// <summary>The network answered but had no ad to offer.</summary>
    NoFill,

    /// <summary>The network could not be reached.</summary>
    NetworkError,

    /// <summary>The network failed inside.</summary>
    InternalError,
}
