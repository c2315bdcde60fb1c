using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Kits.Analytics;

/// <summary>
/// The engine's analytics service: takes a custom event by name, keeps it in the game's
/// <see cref="AnalyticsRecord"/> and appends it as a JSON line to "analytics/service.jsonl" in the
/// data folder. Never blocks for long and never throws at the caller.
/// </summary>
public sealed class AnalyticsService : IDisposable
{
    /// <summary>The sink name in the record.</summary>
    public const string SinkName = "service";

    /// <summary>The longest event name accepted.</summary>
    public const int MaxNameLength = 100;

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<GameInstance, AnalyticsService> PerGame = [];
    private readonly GameInstance _game;
    private readonly JsonLinesFile? _file;

    /// <summary>Creates the service for a game instance ("analytics.service.enabled", "analytics.writeFiles").</summary>
    public AnalyticsService(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        Record = AnalyticsRecord.For(game);
        var read = new KitSettings(game.Settings, game.Log, "analytics.");
        Enabled = read.Flag("service.enabled", true);
        if (read.Flag("writeFiles", true))
        {
            _file = new JsonLinesFile(Path.Combine(game.Options.DataDirectory, "analytics", "service.jsonl"), game.Log, "Analytics");
            game.Ending += Flush;
        }
    }

    /// <summary>The service of this game instance, created on first use.</summary>
    public static AnalyticsService For(GameInstance game) => PerGame.GetValue(game, g => new AnalyticsService(g));

    /// <summary>Whether events are recorded.</summary>
    public bool Enabled { get; set; }

    /// <summary>The run's events of both sinks.</summary>
    public AnalyticsRecord Record { get; }

    /// <summary>The file the events are appended to, or null when files are switched off.</summary>
    public string? FilePath => _file?.Path;

    /// <summary>Records a custom event by name.</summary>
    public AnalyticsResult CustomEvent(string eventName)
    {
        if (!Enabled)
        {
            return AnalyticsResult.Disabled;
        }

        if (string.IsNullOrWhiteSpace(eventName) || eventName.Length > MaxNameLength)
        {
            _game.Log.Once("analytics:name:" + eventName, LogLevel.Warning, $"Analytics: event name \"{eventName}\" is empty or longer than {MaxNameLength} characters; not recorded.");
            return AnalyticsResult.InvalidName;
        }

        var time = _game.Time.RealSeconds;
        Record.Add(new AnalyticsEntry(SinkName, eventName, time));
        _file?.Append(time, eventName);
        return AnalyticsResult.Ok;
    }

    /// <summary>Waits until every event so far is in the file.</summary>
    public void Flush() => _file?.Flush();

    /// <inheritdoc />
    public void Dispose() => _file?.Dispose();
}
