using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Kits.Vehicles.Ghosts;

namespace CheckpointDrive.Game.Records;

/// <summary>
/// Times the run being driven from START to the finish, splits it at each checkpoint against the stage's best
/// run, records its ghost, and when the complete panel shows, keeps it in records.json (and as the stage's
/// ghost when it is the best). Put it beside the level controller, with a <see cref="GhostRecorder"/>.
/// </summary>
public sealed partial class StageRun : Component
{
    // A run's steps cannot outlast its countdown, which runs on game time; the margin covers the finish's wait.
    private const int StepsBeyondCountdown = 20 * 60;
    private readonly List<double> _splits = new(16);
    private Action? _started;
    private Action? _checkpoint;
    private Action? _finished;
    private Action? _failed;
    private Action? _completed;
    private GhostRecorder? _recorder;
    private StageRecord? _best;
    private double _startSeconds;
    private bool _running;
    private bool _concluding;

    /// <summary>The level controller whose moments are followed.</summary>
    public GameManager? Manager { get; set; }

    /// <summary>The layout of the stage being driven, for its medal times and parking spot.</summary>
    public StageLayout? Layout { get; set; }

    /// <summary>The vehicle objects; element v - 1 is garage vehicle v.</summary>
    public IReadOnlyList<SceneObject?> Cars { get; set; } = [];

    /// <summary>Raised at each checkpoint of the run, with the gap to the best run there.</summary>
    public event Action<CheckpointSplit>? SplitTaken;

    /// <summary>The records read when the stage loaded, updated when a run ends.</summary>
    public RecordBook Book { get; private set; } = new();

    /// <summary>The stage's best before this run; null before its first clear.</summary>
    public StageRecord? BestBefore => _best;

    /// <summary>The last checkpoint passed in this run; null before the first.</summary>
    public CheckpointSplit? LastSplit { get; private set; }

    /// <summary>Whether the run's clock is going: after START, before the finish or the failure.</summary>
    public bool Running => _running;

    /// <summary>Game seconds since START while running, the run's time once it has ended.</summary>
    public double Seconds => _running ? Game.Time.GameSeconds - _startSeconds : EndSeconds;

    /// <summary>The run's time once it has ended at the finish or the failure; 0 before.</summary>
    public double EndSeconds { get; private set; }

    /// <summary>Whether the run reached the finish.</summary>
    public bool Cleared { get; private set; }

    /// <summary>The run's parking stars (1..3) once parked on a parking stage; 0 otherwise.</summary>
    public int ParkingStars { get; private set; }

    /// <summary>How the cleared run stood against the earlier best; null until the complete panel showed.</summary>
    public RunStanding? Standing { get; private set; }

    /// <summary>The drive of this run, pose by pose, once it has ended; null before.</summary>
    public GhostTrack? Track { get; private set; }

    /// <summary>The view that shows the run's time and records on the complete panel, if any.</summary>
    public RunSummary? Summary { get; set; }

    /// <summary>The stage's medal times; null when its file sets none.</summary>
    public StageMedals? Medals => Layout?.Medals;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        _started = OnStarted;
        _checkpoint = OnCheckpoint;
        _finished = OnFinished;
        _failed = OnFailed;
        _completed = OnCompleted;
        _recorder = GetComponent<GhostRecorder>();
        Book = RecordsFile.Load(Game);
        _best = Book.Of(MenuManager.StageSelection);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        if (Manager is null)
        {
            Game.Log.Warning($"StageRun on {Object.Path}: no level controller; runs are not recorded");
            return;
        }

        Manager.Moments.Started += _started;
        Manager.Moments.CheckpointReached += _checkpoint;
        Manager.Moments.Finished += _finished;
        Manager.Moments.Failed += _failed;
        Manager.Moments.Completed += _completed;
    }

    /// <inheritdoc />
    protected override void OnDestroyed()
    {
        // The next scene reads what this one wrote; the game may be about to end.
        RecordWriter.FlushFor(Game);
        if (Manager is not null)
        {
            Manager.Moments.Started -= _started;
            Manager.Moments.CheckpointReached -= _checkpoint;
            Manager.Moments.Finished -= _finished;
            Manager.Moments.Failed -= _failed;
            Manager.Moments.Completed -= _completed;
        }
    }

    private void OnCompleted()
    {
        if (_concluding)
        {
            _concluding = false;
            Conclude();
        }
    }

    private void OnStarted()
    {
        var stage = MenuManager.StageSelection;
        var car = DrivenCar();
        if (!StageTables.IsStage(stage) || car is null || _running)
        {
            return;
        }

        _running = true;
        _startSeconds = Game.Time.GameSeconds;
        _splits.Clear();
        var steps = (int)(StageTables.Countdown(stage) / Game.Time.FixedDeltaTime) + StepsBeyondCountdown;
        _recorder?.Begin(car.Transform, stage, MenuManager.TruckSelection, steps);
    }

    private void OnCheckpoint()
    {
        if (!_running)
        {
            return;
        }

        var seconds = Game.Time.GameSeconds - _startSeconds;
        _splits.Add(seconds);
        _recorder?.Mark();
        var index = _splits.Count - 1;
        double? gap = _best is { } best && index < best.Splits.Count ? seconds - best.Splits[index] : null;
        var split = new CheckpointSplit(_splits.Count, seconds, gap);
        LastSplit = split;
        SplitTaken?.Invoke(split);
    }

    // The finish comes mid-drive, inside a physics step: only numbers are taken here; the records and files
    // wait for the complete panel.
    private void OnFinished()
    {
        if (!_running)
        {
            return;
        }

        End();
        Cleared = true;
        ParkingStars = ScoreParking();
        _concluding = true;
    }

    private void OnFailed()
    {
        if (_running)
        {
            End();
        }
    }

    private void End()
    {
        EndSeconds = Game.Time.GameSeconds - _startSeconds;
        _running = false;
        Track = _recorder?.Stop(EndSeconds);
    }

    private SceneObject? DrivenCar()
    {
        var index = MenuManager.TruckSelection - 1;
        return index >= 0 && index < Cars.Count ? Cars[index] : null;
    }
}
