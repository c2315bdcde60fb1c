using CheckpointDrive.Engine.Platform;

namespace CheckpointDrive.Kits.Shared;

/// <summary>
/// How a stand-in ad network behaves: latency, fill, failures, offline, the length of its
/// full-screen ads, and outcomes forced by a test. Read from the game's settings under the kit's
/// prefix ("ads.vexel.") and then "ads."; may be changed at run time. Random draws come from a
/// generator owned by this instance and seeded from the settings.
/// </summary>
public sealed partial class AdSimulation
{
    private readonly object _gate = new();
    private readonly Queue<LoadOutcome> _forcedLoads = new();
    private readonly Queue<ShowOutcome> _forcedShows = new();
    private readonly Func<Reachability> _reachability;
    private readonly Random _random;

    internal AdSimulation(SettingsBag settings, DeviceLog log, string kitPrefix, int defaultSeed, Func<Reachability> reachability)
    {
        _reachability = reachability;
        var read = new KitSettings(settings, log, kitPrefix, "ads.");
        Mode = read.Choice("mode", CallbackMode.Threaded);
        InitDelaySeconds = read.Number("initDelayMs", 400, 0, 600_000) / 1000;
        LoadDelaySeconds = read.Number("loadDelayMs", 1000, 0, 600_000) / 1000;
        FillRate = read.Number("fillRate", 1, 0, 1);
        FailureRate = read.Number("failureRate", 0, 0, 1);
        Offline = read.Flag("offline", false);
        InitFails = read.Flag("initFails", false);
        InterstitialSeconds = read.Number("interstitialSeconds", 5, 0, 600);
        RewardedSeconds = read.Number("rewardedSeconds", 5, 0.1, 600);
        AutoCloseSeconds = read.Number("autoCloseSeconds", 0, 0, 600);
        RewardAmount = read.Number("rewardAmount", 10, 0, 1_000_000);
        _random = new Random(read.Whole("seed", defaultSeed));
    }

    /// <summary>How callbacks are delivered.</summary>
    public CallbackMode Mode { get; set; }

    /// <summary>Seconds the initialisation takes (threaded mode).</summary>
    public double InitDelaySeconds { get; set; }

    /// <summary>Seconds a load takes on average (threaded mode; each load varies by a fifth).</summary>
    public double LoadDelaySeconds { get; set; }

    /// <summary>Share of answered requests that get an ad, 0..1.</summary>
    public double FillRate { get; set; }

    /// <summary>Share of requests that fail inside the network, 0..1.</summary>
    public double FailureRate { get; set; }

    /// <summary>Whether the network is unreachable whatever the platform says.</summary>
    public bool Offline { get; set; }

    /// <summary>Whether initialisation reports a failure (where the kit can report one).</summary>
    public bool InitFails { get; set; }

    /// <summary>Seconds before an interstitial can be closed.</summary>
    public double InterstitialSeconds { get; set; }

    /// <summary>Seconds a rewarded video plays.</summary>
    public double RewardedSeconds { get; set; }

    /// <summary>Seconds after which an ad that can be closed closes by itself; 0 waits for the player.</summary>
    public double AutoCloseSeconds { get; set; }

    /// <summary>The amount a rewarded video pays.</summary>
    public double RewardAmount { get; set; }

    /// <summary>Whether requests cannot reach the network now (setting or platform reachability).</summary>
    public bool IsOffline => Offline || _reachability() == Reachability.NotReachable;

    /// <summary>Makes the next <paramref name="count"/> loads end this way, whatever the rates say.</summary>
    public void ForceNextLoads(LoadOutcome outcome, int count = 1)
    {
        lock (_gate)
        {
            for (var i = 0; i < count; i++)
            {
                _forcedLoads.Enqueue(outcome);
            }
        }
    }

    /// <summary>Makes the next <paramref name="count"/> shows go this way.</summary>
    public void ForceNextShows(ShowOutcome outcome, int count = 1)
    {
        lock (_gate)
        {
            for (var i = 0; i < count; i++)
            {
                _forcedShows.Enqueue(outcome);
            }
        }
    }
}
