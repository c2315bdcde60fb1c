namespace CheckpointDrive.Game.Level;

/// <summary>The light a stage is played in.</summary>
public enum StageTimeOfDay
{
    /// <summary>Low warm sun.</summary>
    Morning,

    /// <summary>High white sun.</summary>
    Noon,

    /// <summary>Low orange sun.</summary>
    Evening,

    /// <summary>Dark blue sky with street lights.</summary>
    Night,
}
