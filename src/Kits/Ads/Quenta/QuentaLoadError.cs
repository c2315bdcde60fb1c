namespace CheckpointDrive.Kits.Ads.Quenta;

/// <summary>Why a placement failed to load.</summary>
public enum QuentaLoadError
{
    /// <summary>The kit has not completed its initialisation.</summary>
    NotInitialized,

    /// <summary>The network had no ad for the placement.</summary>
    NoFill,

    /// <summary>The network could not be reached.</summary>
    NetworkError,

    /// <summary>The kit failed inside.</summary>
    InternalError,

    /// <summary>The placement identifier is empty.</summary>
    InvalidArgument,
}
