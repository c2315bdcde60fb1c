using CheckpointDrive.Engine;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Scenes;

namespace CheckpointDrive.Game.Tests.World;

/// <summary>A headless game holding the driving scene for a chosen stage and vehicle, on a manual clock.</summary>
internal sealed class DrivingFixture : IDisposable
{
    private static readonly Lazy<StageCatalog> Catalog = new(() => StageCatalog.LoadAll(DrivingScene.ContentFolder, new DeviceLog()));

    public DrivingFixture(int stage, int vehicle, Action<DrivingSceneObjects>? levelRules = null, int? control = null, StageCatalog? catalog = null)
    {
        SharedState.ResetForNewGame();
        MenuManager.StageSelection = stage;
        MenuManager.TruckSelection = vehicle;
        DataDirectory = Directory.CreateTempSubdirectory("cd-world-").FullName;
        Game = new GameInstance(new GameOptions { DataDirectory = DataDirectory, Headless = true, EchoLog = false });
        if (control is { } mode)
        {
            Game.Preferences.SetInt("Control", mode);
        }

        Game.Scenes.Register("GameScene", g => Objects = DrivingScene.Build(g, levelRules, catalog ?? Catalog.Value));
        Game.Scenes.LoadNow("GameScene");
    }

    public string DataDirectory { get; }

    public GameInstance Game { get; }

    public DrivingSceneObjects Objects { get; private set; } = null!;

    public void Step(int frames = 1, double frameSeconds = 1.0 / 60)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.RunFrame(frameSeconds);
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
}
