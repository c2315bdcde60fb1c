using System.Runtime.CompilerServices;
using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Kits.Ads.Quenta;

/// <summary>
/// The Quenta ad network's kit for one game instance: initialise with a game identifier, then load
/// and show full-screen placements. Listener calls arrive on a worker thread of the kit after a
/// simulated delay (or inline / on <see cref="Pump"/> in the deterministic modes). A placement is a
/// rewarded video when it is listed in "ads.quenta.rewardedPlacements", or, without that setting,
/// when its identifier contains "reward"; every other placement is an interstitial.
/// </summary>
public sealed partial class QuentaAds
{
    private static readonly ConditionalWeakTable<GameInstance, QuentaAds> PerGame = [];
    private readonly object _gate = new();
    private readonly CallbackDispatcher _callbacks;
    private readonly FullScreenStage _stage;
    private readonly Dictionary<string, HouseCreative> _loaded = new(StringComparer.Ordinal);
    private readonly HashSet<string>? _rewardedPlacements;
    private int _initState;

    /// <summary>Creates the kit for a game instance, with behaviour read from its settings ("ads.quenta.*", "ads.*").</summary>
    public QuentaAds(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Simulation = new AdSimulation(game.Settings, game.Log, "ads.quenta.", (game.Options.Seed * 31) + 11, () => game.Platform.Reachability);
        _callbacks = new CallbackDispatcher(game, "Quenta", Simulation.Mode);
        game.Ending += _callbacks.Dispose;
        _stage = new FullScreenStage(game, "Quenta", Simulation, static _ => { }, OnFullScreenEnded);
        Screen = new QuentaScreen(this);
        var listed = game.Settings.Get("ads.quenta.rewardedPlacements", string.Empty);
        if (!string.IsNullOrWhiteSpace(listed))
        {
            _rewardedPlacements = new HashSet<string>(
                listed.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries), StringComparer.Ordinal);
        }
    }

    /// <summary>The kit of this game instance, created on first use.</summary>
    public static QuentaAds For(GameInstance game) => PerGame.GetValue(game, g => new QuentaAds(g));

    /// <summary>How the simulated network behaves; may be changed at run time.</summary>
    public AdSimulation Simulation { get; }

    /// <summary>What the kit has on the screen now, for the presenter.</summary>
    public QuentaScreen Screen { get; }

    /// <summary>Whether initialisation has completed successfully.</summary>
    public bool IsInitialized => Volatile.Read(ref _initState) == 2;

    /// <summary>Whether the kit was started in test mode (its ads are marked as test ads).</summary>
    public bool TestMode { get; private set; }

    /// <summary>The game identifier the kit was started with.</summary>
    public string GameId { get; private set; } = string.Empty;

    /// <summary>Callbacks waiting for <see cref="Pump"/> in the manual mode.</summary>
    public int PendingCallbacks => _callbacks.Pending;

    /// <summary>
    /// Starts the kit for a game identifier; the listener hears complete or failed. A call while
    /// the kit is starting or started only reports the outcome again.
    /// </summary>
    public void Initialize(string gameId, bool testMode, IQuentaInitializationListener? listener)
    {
        if (Interlocked.CompareExchange(ref _initState, 1, 0) == 0)
        {
            GameId = gameId ?? string.Empty;
            TestMode = testMode;
        }

        var delay = IsInitialized ? 0 : Simulation.InitDelaySeconds;
        var invalid = string.IsNullOrWhiteSpace(GameId);
        var fails = Simulation.InitFails;
        Dispatch(delay, () =>
        {
            if (invalid || fails)
            {
                Volatile.Write(ref _initState, 3);
                var error = invalid ? QuentaInitializationError.InvalidArgument : QuentaInitializationError.InternalError;
                listener?.OnInitializationFailed(error, invalid ? "The game identifier is empty." : "The ad service refused to start.");
                return;
            }

            Volatile.Write(ref _initState, 2);
            listener?.OnInitializationComplete();
        });
    }

    /// <summary>Delivers the queued callbacks on the calling thread (manual mode); returns how many ran.</summary>
    public int Pump() => _callbacks.Pump();

    internal FullScreenView? FullScreenView => _stage.View();

    internal Engine.UI.ModalLayer FullScreenLayer => _stage.Layer;

    internal bool CloseFullScreen() => _stage.Close();

    internal bool SkipFullScreen() => _stage.Skip();

    private bool IsRewarded(string placementId) =>
        _rewardedPlacements?.Contains(placementId) ?? placementId.Contains("reward", StringComparison.OrdinalIgnoreCase);

    private void Dispatch(double delaySeconds, Action callback)
    {
        _callbacks.Mode = Simulation.Mode;
        _callbacks.Dispatch(delaySeconds, callback);
    }
}
