namespace CheckpointDrive.Scripting;

/// <summary>Every analytics event the run has sent so far, in order, across every sink.</summary>
internal interface IEventLog
{
    /// <summary>A copy of the events so far, oldest first.</summary>
    IReadOnlyList<LoggedEvent> Events();
}
