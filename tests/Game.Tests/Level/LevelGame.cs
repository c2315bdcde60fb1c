using System.Numerics;
using CheckpointDrive.Engine;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Scenes;
using CheckpointDrive.Kits.Analytics;

namespace CheckpointDrive.Game.Tests.Level;

/// <summary>
/// A headless game holding the fixture driving scene with the real level rules and screens, and an empty
/// menu scene; stage and vehicle are chosen as the menu would before the scene loads.
/// </summary>
internal sealed class LevelGame : IDisposable
{
    private readonly List<string> _log = [];

    public LevelGame(int stage, int vehicle = 1, Action<GameInstance>? beforeLoad = null, bool realVehicle = false)
    {
        SharedState.ResetForNewGame();
        MenuManager.StageSelection = stage;
        MenuManager.levelNum = stage;
        MenuManager.TruckSelection = vehicle;
        DataDirectory = Directory.CreateTempSubdirectory("cd-level-").FullName;
        Game = new GameInstance(new GameOptions
        {
            DataDirectory = DataDirectory,
            Headless = true,
            ThreadChecks = true,
            EchoLog = false,
            Settings = new Dictionary<string, string> { ["analytics.writeFiles"] = "false", ["app.openUrls"] = "false" },
        });
        Game.Log.LineWritten += line => _log.Add(line.Text);
        Game.Scenes.LoadSeconds = 0.1f;
        Game.Scenes.Register("Menu", g => g.CreateObject("MenuRoot"));
        Game.Scenes.Register("GameScene", g =>
        {
            World = new LevelFixtureWorld(g, realVehicle);
            Manager = LevelRules.Attach(g, World.ToLevelWorld());
        });
        beforeLoad?.Invoke(Game);
        Game.Scenes.LoadNow("GameScene");
        Step();
    }

    public string DataDirectory { get; }

    public GameInstance Game { get; }

    public LevelFixtureWorld World { get; private set; } = null!;

    public GameManager Manager { get; private set; } = null!;

    public CarCollision Rules => World.Cars[MenuManager.TruckSelection - 1].GetComponent<CarCollision>()!;

    public SceneObject Car => World.Cars[MenuManager.TruckSelection - 1];

    public int Cash => Game.Preferences.GetInt("HightScore");

    public IReadOnlyList<string> Log => _log;

    public List<string> Events() => [.. AnalyticsService.For(Game).Record.Snapshot().Select(e => e.Name)];

    public int Requests(string logText) => _log.Count(l => l.Contains(logText, StringComparison.Ordinal));

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.RunFrame(1.0 / 60);
        }
    }

    /// <summary>Runs frames for this many seconds of real time.</summary>
    public void RunFor(double seconds) => Step((int)Math.Ceiling((seconds * 60) - 1e-6));

    /// <summary>Runs frames until the condition holds, for at most this many seconds of real time.</summary>
    public bool RunUntil(Func<bool> condition, double seconds)
    {
        for (var i = 0; i < seconds * 60 && !condition(); i++)
        {
            Step();
        }

        return condition();
    }

    /// <summary>Whether the scene loader has begun loading (its loading screen is up).</summary>
    public bool Loading => Shown("LoaderCanvas/BG_Img");

    public void Click(string path)
    {
        var target = Game.Find(path) ?? throw new InvalidOperationException("no object " + path);
        Assert.True(Game.Ui.Click(target), "could not click " + path);
    }

    public bool Shown(string path) => Game.Find(path) is { ActiveInHierarchy: true };

    public void StartLevel() => Click("LevelCanvas/StartPanel/Card/StartButton");

    /// <summary>Puts the vehicle on a spot and lets physics see it there.</summary>
    public void DriveTo(Vector3 at, int frames = 3)
    {
        Car.Transform.Position = at;
        Step(frames);
    }

    /// <summary>Drives into a checkpoint marker and out again, waiting for its 0.3 s step.</summary>
    public void PassCheckpoint(int index)
    {
        DriveTo(LevelFixtureWorld.MarkerPosition(index));
        DriveTo(LevelFixtureWorld.Parked);
        RunFor(0.4);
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
}
