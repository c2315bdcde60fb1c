using CheckpointDrive.Scripting;

namespace CheckpointDrive.Wiring;

/// <summary>An event log for builds whose analytics sinks keep no record: always empty.</summary>
internal sealed class NoEventLog : IEventLog
{
    /// <inheritdoc />
    public IReadOnlyList<LoggedEvent> Events() => [];
}
