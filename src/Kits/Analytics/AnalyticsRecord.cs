using System.Runtime.CompilerServices;

namespace CheckpointDrive.Kits.Analytics;

/// <summary>
/// Every event the analytics sinks of one game instance received in this run, in the order they
/// arrived, across both sinks. Safe from any thread.
/// </summary>
public sealed class AnalyticsRecord
{
    private static readonly ConditionalWeakTable<GameInstance, AnalyticsRecord> PerGame = [];
    private readonly object _gate = new();
    private readonly List<AnalyticsEntry> _entries = new(256);

    /// <summary>The record of this game instance, created on first use.</summary>
    public static AnalyticsRecord For(GameInstance game) => PerGame.GetValue(game, _ => new AnalyticsRecord());

    /// <summary>How many events have been received.</summary>
    public int Count
    {
        get
        {
            lock (_gate)
            {
                return _entries.Count;
            }
        }
    }

    /// <summary>A copy of every event so far, oldest first.</summary>
    public IReadOnlyList<AnalyticsEntry> Snapshot()
    {
        lock (_gate)
        {
            return _entries.ToArray();
        }
    }

    /// <summary>Adds one event at the end.</summary>
    public void Add(AnalyticsEntry entry)
    {
        lock (_gate)
        {
            _entries.Add(entry);
        }
    }
}
