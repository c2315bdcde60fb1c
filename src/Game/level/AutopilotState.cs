namespace CheckpointDrive.Game.Level;

/// <summary>What the <see cref="Autopilot"/> is doing.</summary>
public enum AutopilotState
{
    /// <summary>Not driving.</summary>
    Idle,

    /// <summary>Following the route forwards.</summary>
    Driving,

    /// <summary>Backing toward a point just behind the vehicle.</summary>
    Reversing,

    /// <summary>Backing out of a place where it got stuck.</summary>
    Unsticking,

    /// <summary>Backing into a parking spot along its axis.</summary>
    BackingIn,

    /// <summary>Pulling forward out of a parking spot it was backing into crookedly, to line up again.</summary>
    PullingForward,

    /// <summary>Stopped at the finish; holds the brakes.</summary>
    Arrived,
}
