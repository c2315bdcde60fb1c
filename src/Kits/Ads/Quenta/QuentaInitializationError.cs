namespace CheckpointDrive.Kits.Ads.Quenta;

/// <summary>Why initialisation failed.</summary>
public enum QuentaInitializationError
{
    /// <summary>The kit failed inside.</summary>
    InternalError,

    /// <summary>The game identifier is empty or not valid.</summary>
    InvalidArgument,
}
