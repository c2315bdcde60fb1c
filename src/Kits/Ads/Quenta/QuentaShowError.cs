namespace CheckpointDrive.Kits.Ads.Quenta;

/// <summary>Why a placement failed to show.</summary>
public enum QuentaShowError
{
    /// <summary>The kit has not completed its initialisation.</summary>
    NotInitialized,

    /// <summary>The placement has not loaded, or was shown since it loaded.</summary>
    NotReady,

    /// <summary>Another ad of the kit is on the screen.</summary>
    AlreadyShowing,

    /// <summary>The video could not be played.</summary>
    VideoPlayerError,

    /// <summary>The placement identifier is empty.</summary>
    InvalidArgument,
}
