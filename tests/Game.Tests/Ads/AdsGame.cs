using CheckpointDrive.Engine;
using CheckpointDrive.Game.Ads;
using CheckpointDrive.Kits.Ads.Quenta;
using CheckpointDrive.Kits.Ads.Vexel;

namespace CheckpointDrive.Game.Tests.Ads;

/// <summary>
/// A headless game with one ad controller in its scene. The kits deliver their callbacks when
/// pumped, which every frame does first, so a test steps through ad traffic frame by frame.
/// </summary>
internal sealed class AdsGame : TestGame
{
    public AdsGame(Action<AdsController>? configure = null, params (string Name, string Value)[] settings)
        : base(settings: [("ads.mode", "manual"), ("ads.rewardedSeconds", "1"), ("ads.interstitialSeconds", "1"), .. settings])
    {
        Game.Platform = Platform;
        Game.Input.SetScreen(1280, 720, 160);
        BeforeEachFrame = () =>
        {
            if (PumpKits)
            {
                Vexel.Pump();
                Quenta.Pump();
            }
        };
        Game.Scenes.Register("Test", game =>
        {
            var root = game.CreateObject("AdsController");
            Controller = root.AddComponent(new AdsController
            {
                BannerID = "unit/banner",
                NativeBannerID = "unit/native",
                InterstitialID = "unit/interstitial",
                RewardedVideoID = "unit/rewarded",
                QuentaID = "9000",
                QuentaIntersialID = "video",
                QuentaRewardedID = "rewardedVideo",
                _LoadingScreen = Hidden(root, "_LoadingScreen"),
                _RewardedLoading = Hidden(root, "_RewardedLoading"),
                _CPBannerAd = Hidden(root, "_CPBannerAd"),
                _CPNativeAd = Hidden(root, "_CPNativeAd"),
            });
            configure?.Invoke(Controller);
        });
    }

    public FakePlatform Platform { get; } = new();

    public AdsController Controller { get; private set; } = null!;

    /// <summary>Whether each frame first delivers the kits' queued callbacks (off for threaded delivery).</summary>
    public bool PumpKits { get; set; } = true;

    /// <summary>Error-level lines written so far.</summary>
    public int Errors => Log.Count(l => l.Level == LogLevel.Error);

    public VexelAds Vexel => VexelAds.For(Game);

    public QuentaAds Quenta => QuentaAds.For(Game);

    /// <summary>Loads the scene: the controller is created; its start-up runs in the first frame.</summary>
    public AdsGame Load()
    {
        Game.Scenes.LoadNow("Test");
        return this;
    }

    /// <summary>Loads the scene and runs until the staged start-up and the secondary kit are done.</summary>
    public AdsGame Started()
    {
        Load();
        RunFor(2);
        return this;
    }

    public int Count(string line) => Log.Count(l => l.Text == line);

    public int CountStarting(string prefix) => Log.Count(l => l.Text.StartsWith(prefix, StringComparison.Ordinal));

    private static SceneObject Hidden(SceneObject parent, string name)
    {
        var child = parent.CreateChild(name);
        child.SetActive(false);
        return child;
    }
}
