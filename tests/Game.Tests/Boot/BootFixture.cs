using CheckpointDrive.Engine;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Kits.Analytics;

namespace CheckpointDrive.Game.Tests.Boot;

/// <summary>
/// A headless game with a splash scene, a menu at build position 1 and a driving scene, each as
/// small as the boot flow needs, plus a recorder of what reached each analytics sink.
/// </summary>
internal sealed class BootFixture : TestGame
{
    public BootFixture(string? dataDirectory = null, Action<GameInstance>? beforeStart = null, string kitMode = "Manual", string checkStatus = "Available")
        : base(settings: [("analytics.mode", kitMode), ("analytics.checkStatus", checkStatus), ("analytics.writeFiles", "false")], dataDirectory: dataDirectory)
    {
        Game.Scenes.Register("Splash", BuildSplash);
        Game.Scenes.Register("Menu", g => BuildLoaderScene(g, "MenuLoader"));
        Game.Scenes.Register("GameScene", g => BuildLoaderScene(g, "GameLoader"));
        beforeStart?.Invoke(Game);
        Game.Scenes.LoadNow("Splash");
    }

    public TallonAnalytics Kit => TallonAnalytics.For(Game);

    /// <summary>What reached each sink, in order: "engine:" for the engine's service, "kit:" for the Tallon kit.</summary>
    public List<string> Sent
    {
        get
        {
            var sent = new List<string>();
            foreach (var entry in AnalyticsRecord.For(Game).Snapshot())
            {
                sent.Add((entry.Sink == AnalyticsService.SinkName ? "engine:" : "kit:") + entry.Name);
            }

            return sent;
        }
    }

    public Splash_handler Splash => Game.FindComponent<Splash_handler>()!;

    public UiImage SplashBar => Splash.filler_image!;

    public string SceneName => Game.Scenes.Current!.Name;

    /// <summary>Delivers the kit's pending dependency check on a worker thread and returns once it has run.</summary>
    public void CompleteKitCheckOnWorker()
    {
        var worker = new Thread(() => Kit.Pump());
        worker.Start();
        worker.Join();
    }

    private void BuildSplash(GameInstance g)
    {
        g.CreateObject("TallonHandler").AddComponent<TallonHandler>();
        var splash = g.CreateObject("splash");
        var pp = g.CreateObject("PP");
        pp.SetActive(false);
        var loading = g.CreateObject("loadingPanel");
        loading.SetActive(false);
        var handler = g.CreateObject("SplashHandler").AddComponent<Splash_handler>();
        handler.splash = splash;
        handler.PP = pp;
        handler.loadingPanel = loading;
        handler.filler_image = loading.AddComponent<UiImage>();
        handler.filler_image.FillAmount = 0f;
    }

    private static void BuildLoaderScene(GameInstance g, string loaderName)
    {
        var screen = g.CreateObject("BG_Img");
        screen.SetActive(false);
        var loader = g.CreateObject(loaderName).AddComponent<My_scene_loader>();
        loader.BG_Img = screen;
        loader.filler_image = screen.AddComponent<UiImage>();
        loader.filler_image.FillAmount = 0f;
    }
}
