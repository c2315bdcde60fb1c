namespace CheckpointDrive.Game.Records;

/// <summary>How a cleared run stands against the stage's earlier best.</summary>
public enum RunStanding
{
    /// <summary>The stage's first clear: its time is the one to beat from now on.</summary>
    First,

    /// <summary>Quicker than the earlier best: a new record.</summary>
    NewRecord,

    /// <summary>As quick as the best or slower.</summary>
    NotQuicker,
}
