using System.Numerics;
using CheckpointDrive.Engine;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Records;
using CheckpointDrive.Game.Scenes;

namespace CheckpointDrive.Game.Tests.Records;

/// <summary>
/// One stage of the real driving scene played by the autopilot through the level rules, in a data folder
/// that outlives it, so that runs one after another meet each other's records and ghosts.
/// </summary>
internal sealed class RecordedStage : TestGame
{
    private readonly StageAutoplay _autoplay;

    public RecordedStage(string dataDirectory, int stage, int vehicle = 1)
        : base(settings: [("analytics.writeFiles", "false")], dataDirectory: dataDirectory)
    {
        Game.Time.Calendar = static () => new DateOnly(2026, 3, 14);
        GameScenes.Register(Game);
        StageLaunch.Choose(Game, stage, vehicle);
        Game.Scenes.LoadNow(GameScenes.Driving);
        _autoplay = new StageAutoplay(Game);
    }

    public StageRun Run => Game.FindComponent<StageRun>()!;

    public SceneObject Car => Run.Cars[MenuManager.TruckSelection - 1]!;

    public (Vector3 Position, Quaternion Rotation) CarPose => (Car.Transform.Position, Car.Transform.Rotation);

    /// <summary>Plays to the complete panel (or until the autopilot gives up), calling <paramref name="eachFrame"/> after every frame.</summary>
    public StageAutoplayResult Play(Action? eachFrame = null)
    {
        BeforeEachFrame = _autoplay.BeforeFrame;
        for (var frame = 0; frame < _autoplay.SecondsAllowed * 60 && !_autoplay.Finished; frame++)
        {
            Step();
            eachFrame?.Invoke();
        }

        BeforeEachFrame = null;
        // The records and the ghost are written off the game's thread; the checks read the files.
        RecordWriter.FlushFor(Game);
        return _autoplay.Result ?? throw new InvalidOperationException("the run did not end");
    }

    public string Text(string path) => Game.Find(path)?.GetComponent<Engine.UI.UiText>()?.Text ?? "(no text at " + path + ")";
}
