/*
 * Converts the analytics record kept for this game into the event type scripts read, keeping the
 * snapshot's order. Each call takes a new snapshot, so a list returned earlier does not grow.
 */
using CheckpointDrive.Kits.Analytics;
using CheckpointDrive.Scripting;

namespace CheckpointDrive.Wiring;

/// <summary>The run's analytics events as both sinks recorded them.</summary>
internal sealed class AnalyticsEventLog(GameInstance game) : IEventLog
{
    /// <inheritdoc />
    public IReadOnlyList<LoggedEvent> Events()
    {
        var entries = AnalyticsRecord.For(game).Snapshot();
        var events = new LoggedEvent[entries.Count];
        for (var i = 0; i < events.Length; i++)
        {
            events[i] = new LoggedEvent(entries[i].Sink, entries[i].Name, entries[i].Time);
        }

        return events;
    }
}
