namespace CheckpointDrive.Engine.Platform;

/// <summary>How the device reaches the network.</summary>
public enum Reachability
{
    /// <summary>Not reachable.</summary>
    NotReachable,

    /// <summary>Through a carrier's data network.</summary>
    CarrierData,

    /// <summary>Through a local-area network.</summary>
    LocalAreaNetwork,
}
