namespace CheckpointDrive.Kits.Ads.Vexel;

/// <summary>Why a load or a show failed.</summary>
public enum AdErrorCode
{
    /// <summary>Something went wrong inside the network.</summary>
    InternalError = 0,

    /// <summary>The request was not valid (an empty ad unit, for example).</summary>
    InvalidRequest = 1,

    /// <summary>The network could not be reached.</summary>
    NetworkError = 2,

    /// <summary>The network had no ad to offer.</summary>
    NoFill = 3,

    /// <summary>The kit was used before its initialisation completed.</summary>
    NotInitialized = 4,

    /// <summary>Shown before it had loaded.</summary>
    NotReady = 5,

    /// <summary>Shown a second time, or after it was destroyed.</summary>
    AlreadyUsed = 6,

    /// <summary>Another full-screen ad of this kit is on the screen.</summary>
    AnotherAdShowing = 7,

    /// <summary>The ad stopped while it was playing.</summary>
    PlaybackStopped = 8,
}
