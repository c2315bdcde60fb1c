using System.Numerics;
using CheckpointDrive.Engine;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Scenes;
using CheckpointDrive.Kits.Analytics;

namespace CheckpointDrive.Game.Tests.Level;

/// <summary>
/// A headless game holding the fixture driving scene with the real level rules and screens, and an empty
/// menu scene; stage and vehicle are chosen as the menu would before the scene loads.
/// </summary>
internal sealed class LevelGame : TestGame
{
    public LevelGame(int stage, int vehicle = 1, Action<GameInstance>? beforeLoad = null, bool realVehicle = false, bool realGamePad = false)
        : base(settings: [("analytics.writeFiles", "false")])
    {
        MenuManager.StageSelection = stage;
        MenuManager.levelNum = stage;
        MenuManager.TruckSelection = vehicle;
        Game.Scenes.LoadSeconds = 0.1f;
        Game.Scenes.Register("Menu", g => g.CreateObject("MenuRoot"));
        Game.Scenes.Register("GameScene", g =>
        {
            World = new LevelFixtureWorld(g, realVehicle, realGamePad);
            Manager = LevelRules.Attach(g, World.ToLevelWorld());
        });
        beforeLoad?.Invoke(Game);
        Game.Scenes.LoadNow("GameScene");
        Step();
    }

    public LevelFixtureWorld World { get; private set; } = null!;

    public GameManager Manager { get; private set; } = null!;

    public CarCollision Rules => World.Cars[MenuManager.TruckSelection - 1].GetComponent<CarCollision>()!;

    public SceneObject Car => World.Cars[MenuManager.TruckSelection - 1];

    public int Cash => Game.Preferences.GetInt("HightScore");

    public List<string> Events() => [.. AnalyticsService.For(Game).Record.Snapshot().Select(e => e.Name)];

    public int Requests(string logText) => Log.Count(l => l.Text.Contains(logText, StringComparison.Ordinal));

    /// <summary>Whether the scene loader has begun loading (its loading screen is up).</summary>
    public bool Loading => Shown("LoaderCanvas/BG_Img");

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
}
