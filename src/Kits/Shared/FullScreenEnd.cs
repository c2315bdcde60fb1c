namespace CheckpointDrive.Kits.Shared;

/// <summary>How a full-screen ad left the screen.</summary>
internal enum FullScreenEnd
{
    /// <summary>Closed by the player (or by itself) after the countdown or the video ran out.</summary>
    Closed,

    /// <summary>A rewarded video skipped before its end.</summary>
    Skipped,

    /// <summary>Broke off while playing.</summary>
    BrokeOff,
}
