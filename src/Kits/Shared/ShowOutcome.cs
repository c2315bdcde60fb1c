namespace CheckpointDrive.Kits.Shared;

/// <summary>How a simulated full-screen show goes.</summary>
public enum ShowOutcome
{
    /// <summary>The ad plays until the player closes or skips it.</summary>
    Normal,

    /// <summary>The ad fails to start.</summary>
    FailToShow,

    /// <summary>The ad starts and breaks off half-way.</summary>
    BreakOff,
}
