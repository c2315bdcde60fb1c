using System.Numerics;
using CheckpointDrive.Engine;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Records;
using CheckpointDrive.Game.Scenes;

namespace CheckpointDrive.Game.Tests.Records;

/// <summary>
/// One stage of the real driving scene played by the autopilot through the level rules, in a data folder
/// that outlives it, so that runs one after another meet each other's records and ghosts.
/// </summary>
internal sealed class RecordedStage : IDisposable
{
    private readonly List<string> _log = [];
    private readonly StageAutoplay _autoplay;

    public RecordedStage(string dataDirectory, int stage, int vehicle = 1)
    {
        SharedState.ResetForNewGame();
        Game = new GameInstance(new GameOptions
        {
            DataDirectory = dataDirectory,
            Headless = true,
            EchoLog = false,
            Settings = new Dictionary<string, string> { ["analytics.writeFiles"] = "false", ["app.openUrls"] = "false" },
        });
        Game.Time.Calendar = static () => new DateOnly(2026, 3, 14);
        Game.Log.LineWritten += line => _log.Add(line.Text);
        GameScenes.Register(Game);
        StageLaunch.Choose(Game, stage, vehicle);
        Game.Scenes.LoadNow(GameScenes.Driving);
        _autoplay = new StageAutoplay(Game);
    }

    public GameInstance Game { get; }

    public IReadOnlyList<string> Log => _log;

    public StageRun Run => Game.FindComponent<StageRun>()!;

    public SceneObject Car => Run.Cars[MenuManager.TruckSelection - 1]!;

    public StageAutoplayResult? Result => _autoplay.Result;

    /// <summary>Plays to the complete panel (or until the autopilot gives up), calling <paramref name="eachFrame"/> after every frame.</summary>
    public StageAutoplayResult Play(Action? eachFrame = null)
    {
        for (var frame = 0; frame < _autoplay.SecondsAllowed * 60 && !_autoplay.Finished; frame++)
        {
            _autoplay.BeforeFrame();
            Game.RunFrame(1.0 / 60);
            eachFrame?.Invoke();
        }

        return _autoplay.Result ?? throw new InvalidOperationException("the run did not end");
    }

    public bool Shown(string path) => Game.Find(path) is { ActiveInHierarchy: true };

    public string Text(string path) => Game.Find(path)?.GetComponent<Engine.UI.UiText>()?.Text ?? "(no text at " + path + ")";

    public (Vector3 Position, Quaternion Rotation) CarPose => (Car.Transform.Position, Car.Transform.Rotation);

    public void Dispose()
    {
        Game.Dispose();
        SharedState.ResetForNewGame();
        MenuManager.StageSelection = 0;
    }
}
