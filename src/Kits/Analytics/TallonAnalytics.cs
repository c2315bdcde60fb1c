using System.Runtime.CompilerServices;
using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Kits.Analytics;

/// <summary>
/// The Tallon analytics kit for one game instance: an asynchronous dependency check, the default
/// application object (obtaining it initialises the kit), a collection switch and event logging by
/// name. Logged events go to the game's <see cref="AnalyticsRecord"/> and, as JSON lines, to
/// "analytics/tallon.jsonl" in the data folder. Behaviour comes from the settings
/// "analytics.mode", "analytics.checkDelayMs" and "analytics.checkStatus".
/// </summary>
public sealed partial class TallonAnalytics : IDisposable
{
    /// <summary>The sink name in the record.</summary>
    public const string SinkName = "tallon";

    private static readonly ConditionalWeakTable<GameInstance, TallonAnalytics> PerGame = [];
    private readonly GameInstance _game;
    private readonly CallbackDispatcher _callbacks;
    private readonly JsonLinesFile? _file;
    private readonly Lazy<TallonApp> _defaultApp;
    private volatile bool _collectionEnabled;

    /// <summary>Creates the kit for a game instance.</summary>
    public TallonAnalytics(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        _game = game;
        Record = AnalyticsRecord.For(game);
        var read = new KitSettings(game.Settings, game.Log, "analytics.");
        Mode = read.Choice("mode", CallbackMode.Threaded);
        CheckDelaySeconds = read.Number("checkDelayMs", 300, 0, 600_000) / 1000;
        CheckStatus = read.Choice("checkStatus", DependencyStatus.Available);
        _callbacks = new CallbackDispatcher(game, "Tallon", Mode);
        game.Ending += _callbacks.Dispose;
        _defaultApp = new Lazy<TallonApp>(CreateDefaultApp, LazyThreadSafetyMode.ExecutionAndPublication);
        if (read.Flag("writeFiles", true))
        {
            _file = new JsonLinesFile(Path.Combine(game.Options.DataDirectory, "analytics", "tallon.jsonl"), game.Log, "Tallon");
            game.Ending += Flush;
        }
    }

    /// <summary>The kit of this game instance, created on first use.</summary>
    public static TallonAnalytics For(GameInstance game) => PerGame.GetValue(game, g => new TallonAnalytics(g));

    /// <summary>How the dependency check completes: on a worker thread after the delay, inline, or on <see cref="Pump"/>.</summary>
    public CallbackMode Mode { get; set; }

    /// <summary>Seconds the dependency check takes (threaded mode).</summary>
    public double CheckDelaySeconds { get; set; }

    /// <summary>The status the dependency check reports.</summary>
    public DependencyStatus CheckStatus { get; set; }

    /// <summary>The run's events of both sinks.</summary>
    public AnalyticsRecord Record { get; }

    /// <summary>Whether the default application has been obtained, which initialises the kit.</summary>
    public bool IsAppInitialized => _defaultApp.IsValueCreated;

    /// <summary>Whether events are collected.</summary>
    public bool IsCollectionEnabled => _collectionEnabled;

    /// <summary>The file the events are appended to, or null when files are switched off.</summary>
    public string? FilePath => _file?.Path;

    /// <summary>Callbacks waiting for <see cref="Pump"/> in the manual mode.</summary>
    public int PendingCallbacks => _callbacks.Pending;

    /// <summary>The default application object; the first access initialises the kit.</summary>
    public TallonApp DefaultApp => _defaultApp.Value;

    /// <summary>Switches event collection on or off.</summary>
    public void SetCollectionEnabled(bool enabled) => _collectionEnabled = enabled;

    /// <summary>Delivers a pending dependency check on the calling thread (manual mode); returns how many ran.</summary>
    public int Pump() => _callbacks.Pump();

    /// <summary>Waits until every event so far is in the file.</summary>
    public void Flush() => _file?.Flush();

    /// <inheritdoc />
    public void Dispose()
    {
        _callbacks.Dispose();
        _file?.Dispose();
    }

    private TallonApp CreateDefaultApp()
    {
        _game.Log.Info("Tallon: default application initialised.");
        return new TallonApp("default");
    }
}
