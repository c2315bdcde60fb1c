using System.Runtime.CompilerServices;
using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Kits.Ads.Vexel;

/// <summary>
/// The Vexel ad network's kit for one game instance: initialisation, the main-thread executor,
/// banner views, interstitials and rewarded ads. Callbacks arrive on a worker thread of the kit
/// after a simulated delay (or inline / on <see cref="Pump"/> in the deterministic modes); hand
/// them to <see cref="Executor"/> before they touch game state.
/// </summary>
public sealed partial class VexelAds
{
    private static readonly ConditionalWeakTable<GameInstance, VexelAds> PerGame = [];
    private readonly object _gate = new();
    private readonly CallbackDispatcher _callbacks;
    private readonly FullScreenStage _stage;
    private readonly List<BannerView> _banners = [];
    private int _initState;
    private int _bannerIds;

    /// <summary>Creates the kit for a game instance, with behaviour read from its settings ("ads.vexel.*", "ads.*").</summary>
    public VexelAds(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        Game = game;
        Simulation = new AdSimulation(game.Settings, game.Log, "ads.vexel.", (game.Options.Seed * 31) + 7, () => game.Platform.Reachability);
        _callbacks = new CallbackDispatcher(game, "Vexel", Simulation.Mode);
        game.Ending += _callbacks.Dispose;
        _stage = new FullScreenStage(game, "Vexel", Simulation, OnRewardEarned, OnFullScreenEnded);
        Executor = new VexelMainThreadExecutor(game.MainThread);
        Screen = new VexelScreen(this);
    }

    /// <summary>The kit of this game instance, created on first use.</summary>
    public static VexelAds For(GameInstance game) => PerGame.GetValue(game, g => new VexelAds(g));

    /// <summary>How the simulated network behaves; may be changed at run time.</summary>
    public AdSimulation Simulation { get; }

    /// <summary>Runs work on the main thread at the next frame update.</summary>
    public VexelMainThreadExecutor Executor { get; }

    /// <summary>What the kit has on the screen now, for the presenter.</summary>
    public VexelScreen Screen { get; }

    /// <summary>Whether initialisation has completed.</summary>
    public bool IsInitialized => Volatile.Read(ref _initState) == 2;

    /// <summary>Callbacks waiting for <see cref="Pump"/> in the manual mode.</summary>
    public int PendingCallbacks => _callbacks.Pending;

    internal GameInstance Game { get; }

    internal object Gate => _gate;

    /// <summary>The live banner views, in creation order (read under <see cref="Gate"/>).</summary>
    internal List<BannerView> Banners => _banners;

    internal int NextBannerId() => Interlocked.Increment(ref _bannerIds);

    /// <summary>
    /// Starts the kit; <paramref name="onComplete"/> is called once it is ready (again at once, on the
    /// callback thread, for a later call).
    /// </summary>
    public void Initialize(Action<InitializationStatus>? onComplete)
    {
        Interlocked.CompareExchange(ref _initState, 1, 0);
        var delay = IsInitialized ? 0 : Simulation.InitDelaySeconds;
        Dispatch(delay, () =>
        {
            if (Interlocked.Exchange(ref _initState, 2) != 2)
            {
                Game.Log.Info("Vexel: initialised.");
            }

            onComplete?.Invoke(new InitializationStatus(true, "Vexel is ready."));
        });
    }

    /// <summary>Creates a banner view for an ad unit, size and anchor; load it to show it.</summary>
    public BannerView CreateBannerView(string adUnitId, AdSize size, AdPosition position)
    {
        var view = new BannerView(this, adUnitId ?? string.Empty, size ?? AdSize.Banner, CheckedPosition(position));
        lock (_gate)
        {
            _banners.Add(view);
        }

        return view;
    }

    /// <summary>Creates an interstitial for an ad unit; load it before showing it.</summary>
    public InterstitialAd CreateInterstitial(string adUnitId) => new(this, adUnitId ?? string.Empty);

    /// <summary>Creates a rewarded ad for an ad unit; load it before showing it.</summary>
    public RewardedAd CreateRewardedAd(string adUnitId) => new(this, adUnitId ?? string.Empty);

    /// <summary>Delivers the queued callbacks on the calling thread (manual mode); returns how many ran.</summary>
    public int Pump() => _callbacks.Pump();

    internal void Dispatch(double delaySeconds, Action callback)
    {
        _callbacks.Mode = Simulation.Mode;
        _callbacks.Dispatch(delaySeconds, callback);
    }

    internal void Forget(BannerView view)
    {
        lock (_gate)
        {
            _banners.Remove(view);
        }
    }

    internal AdPosition CheckedPosition(AdPosition position)
    {
        if (Enum.IsDefined(position))
        {
            return position;
        }

        Game.Log.Once("vexel:anchor:" + (int)position, LogLevel.Warning, $"Vexel: screen anchor {(int)position} is not 0..6; the banner goes to the top.");
        return AdPosition.Top;
    }
}
