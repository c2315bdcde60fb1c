namespace CheckpointDrive.Game.Records;

/// <summary>Where a replay's camera watches from.</summary>
public enum ReplayView
{
    /// <summary>Behind the vehicle, turning with it.</summary>
    Chase,

    /// <summary>High above, looking down.</summary>
    Top,

    /// <summary>Circling the vehicle.</summary>
    Orbit,

    /// <summary>Standing by the road as the vehicle passes, then the next spot along.</summary>
    Trackside,
}
