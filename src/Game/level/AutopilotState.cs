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

    /// <summary>Reversing into a space along the kerb with full lock towards the kerb.</summary>
    SwingingIn,

    /// <summary>Reversing into a space along the kerb with the wheels turned away from the kerb, to come in straight.</summary>
    CounterSteering,

    /// <summary>Shuffling forward and back in a space along the kerb until straight and in its middle.</summary>
    Straightening,

    /// <summary>Stopped at the finish; holds the brakes.</summary>
    Arrived,
}
