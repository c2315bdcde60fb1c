using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Kits.Vehicles.Ghosts;

namespace CheckpointDrive.Game.Records;

/// <summary>
/// Drives the stage's best run beside the player as a see-through vehicle, step for step from START: it has
/// no body, so it meets nothing and passes no trigger. Off when the player turned ghosts off.
/// </summary>
public sealed class GhostShow : Component
{
    private Action? _started;
    private long _startStep;
    private bool _playing;

    /// <summary>The level controller whose START starts the ghost.</summary>
    public GameManager? Manager { get; set; }

    /// <summary>Builds the ghost's see-through model of a garage vehicle under a parent; set by the scene.</summary>
    public Func<SceneObject, int, SceneObject>? BuildModel { get; set; }

    /// <summary>The run's records, whose ghost setting says whether to show one; shown when there are none.</summary>
    public StageRun? Run { get; set; }

    /// <summary>The ghost shown; null when the stage has none (or ghosts are off).</summary>
    public GhostPlayer? Ghost { get; private set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        var stage = MenuManager.StageSelection;
        // The records are read as the scene's components are created; by the first frame they are there.
        if (Run is { Book.ShowGhosts: false } || Manager is null || BuildModel is null || !StageTables.IsStage(stage))
        {
            return;
        }

        var track = GhostStore.Load(Game, stage);
        if (track is not { Count: > 0 })
        {
            return;
        }

        var root = Game.CreateObject("Ghost");
        BuildModel(root, track.Model);
        Ghost = root.AddComponent<GhostPlayer>();
        Ghost.Track = track;
        Ghost.ShowAt(0);
        root.SetActive(false);
        _started = OnStarted;
        Manager.Moments.Started += _started;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        if (Manager is not null && _started is not null)
        {
            Manager.Moments.Started -= _started;
        }
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (_playing && Ghost is not null)
        {
            // The recording holds the pose after each step from START; the player is at the pose after this one.
            Ghost.ShowAt(Game.Physics.Steps - _startStep - 1);
        }
    }

    private void OnStarted()
    {
        if (Ghost is null)
        {
            return;
        }

        _startStep = Game.Physics.Steps;
        _playing = true;
        Ghost.Object.SetActive(true);
        Ghost.ShowAt(0);
    }
}
