using CheckpointDrive.Engine;
using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Tests.Boot;

/// <summary>
/// A headless game with a splash scene, a menu at build position 1 and a driving scene, each as
/// small as the boot flow needs, plus a recorder of what reached each analytics sink.
/// </summary>
internal sealed class BootFixture : IDisposable
{
    private readonly bool _ownsFolder;

    public BootFixture(string? dataDirectory = null, Action<GameInstance>? beforeStart = null, bool kitReady = false)
    {
        SharedState.ResetForNewGame();
        _ownsFolder = dataDirectory is null;
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("cd-boot-").FullName;
        Game = new GameInstance(new GameOptions { DataDirectory = DataDirectory, Headless = true, ThreadChecks = true, EchoLog = false });
        Game.Log.LineWritten += line =>
        {
            const string Prefix = "Analytics event: ";
            if (line.Text.StartsWith(Prefix, StringComparison.Ordinal))
            {
                Sent.Add("engine:" + line.Text[Prefix.Length..]);
            }
        };
        Kit = new RecordingKit(Sent);
        Game.Scenes.Register("Splash", BuildSplash);
        Game.Scenes.Register("Menu", g => BuildLoaderScene(g, "MenuLoader"));
        Game.Scenes.Register("GameScene", g => BuildLoaderScene(g, "GameLoader"));
        beforeStart?.Invoke(Game);
        if (kitReady)
        {
            Kit.CompleteOnWorker(available: true);
        }

        Game.Scenes.LoadNow("Splash");
    }

    public string DataDirectory { get; }

    public GameInstance Game { get; }

    public RecordingKit Kit { get; }

    public List<string> Sent { get; } = [];

    public Splash_handler Splash => Game.FindComponent<Splash_handler>()!;

    public FakeFill SplashBar { get; private set; } = new();

    public string SceneName => Game.Scenes.Current!.Name;

    public double Seconds => Game.Time.GameSeconds;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.RunFrame(1.0 / 60);
        }
    }

    public void RunFor(double seconds) => Step((int)Math.Round(seconds * 60));

    /// <summary>Steps until the condition holds; false after the frame limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 3600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    public bool IsActive(string name) => Game.Find(name)?.ActiveInHierarchy == true;

    public void Dispose()
    {
        Game.Dispose();
        SharedState.ResetForNewGame();
        if (_ownsFolder)
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
    }

    private void BuildSplash(GameInstance g)
    {
        var sender = g.CreateObject("TallonHandler").AddComponent<TallonHandler>();
        sender.Kit = Kit;
        var splash = g.CreateObject("splash");
        var pp = g.CreateObject("PP");
        pp.SetActive(false);
        var loading = g.CreateObject("loadingPanel");
        loading.SetActive(false);
        SplashBar = new FakeFill();
        var handler = g.CreateObject("SplashHandler").AddComponent<Splash_handler>();
        handler.splash = splash;
        handler.PP = pp;
        handler.loadingPanel = loading;
        handler.filler_image = SplashBar;
    }

    private static void BuildLoaderScene(GameInstance g, string loaderName)
    {
        var screen = g.CreateObject("BG_Img");
        screen.SetActive(false);
        var loader = g.CreateObject(loaderName).AddComponent<My_scene_loader>();
        loader.BG_Img = screen;
        loader.filler_image = new FakeFill();
    }
}
