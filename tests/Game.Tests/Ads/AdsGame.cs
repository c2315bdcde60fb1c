using CheckpointDrive.Engine;
using CheckpointDrive.Game.Ads;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Kits.Ads.Quenta;
using CheckpointDrive.Kits.Ads.Vexel;

namespace CheckpointDrive.Game.Tests.Ads;

/// <summary>
/// A headless game with one ad controller in its scene. The kits deliver their callbacks when
/// pumped, which every frame does first, so a test steps through ad traffic frame by frame.
/// </summary>
internal sealed class AdsGame : IDisposable
{
    private readonly List<string> _lines = [];

    public AdsGame(Action<AdsController>? configure = null, params (string Name, string Value)[] settings)
    {
        SharedState.ResetForNewGame();
        DataDirectory = Directory.CreateTempSubdirectory("cd-ads-").FullName;
        Game = HeadlessGames.Create(
            DataDirectory,
            [
                ("ads.mode", "manual"),
                ("app.openUrls", "false"),
                ("ads.rewardedSeconds", "1"),
                ("ads.interstitialSeconds", "1"),
            ],
            settings);
        Game.Platform = Platform;
        Game.Input.SetScreen(1280, 720, 160);
        Game.Log.LineWritten += line =>
        {
            lock (_lines)
            {
                _lines.Add(line.Text);
                Errors += line.Level == LogLevel.Error ? 1 : 0;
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

    public string DataDirectory { get; }

    public GameInstance Game { get; }

    public FakePlatform Platform { get; } = new();

    public AdsController Controller { get; private set; } = null!;

    /// <summary>Whether each frame first delivers the kits' queued callbacks (off for threaded delivery).</summary>
    public bool PumpKits { get; set; } = true;

    /// <summary>Error-level lines written so far.</summary>
    public int Errors { get; private set; }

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

    public void Step(int frames = 1, double seconds = 1.0 / 60)
    {
        for (var i = 0; i < frames; i++)
        {
            if (PumpKits)
            {
                Vexel.Pump();
                Quenta.Pump();
            }

            Game.RunFrame(seconds);
        }
    }

    public void RunFor(double seconds) => Step((int)Math.Ceiling((seconds * 60) - 1e-9));

    public int Count(string line)
    {
        lock (_lines)
        {
            return _lines.Count(l => l == line);
        }
    }

    public int CountStarting(string prefix)
    {
        lock (_lines)
        {
            return _lines.Count(l => l.StartsWith(prefix, StringComparison.Ordinal));
        }
    }

    public void Dispose()
    {
        Game.Dispose();
        SharedState.ResetForNewGame();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private static SceneObject Hidden(SceneObject parent, string name)
    {
        var child = parent.CreateChild(name);
        child.SetActive(false);
        return child;
    }
}

/// <summary>Tests that run the ad controller share its static registration: they never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AdsCollection
{
    public const string Name = "Ads";
}
