namespace CheckpointDrive.Kits.Vehicles.Ghosts;

/// <summary>
/// Records a vehicle's pose after every physics step into a <see cref="GhostTrack"/>, from <see cref="Begin"/>
/// to <see cref="Stop"/>. Put it on any object of the scene; it follows the target it is given.
/// </summary>
public sealed class GhostRecorder : Component
{
    private Action<float>? _afterStep;
    private Transform? _target;
    private long _lastRecordedStep = -1;

    /// <summary>The drive being recorded, or the last one once stopped; null before the first.</summary>
    public GhostTrack? Track { get; private set; }

    /// <summary>Whether a drive is being recorded.</summary>
    public bool IsRecording => _target is not null;

    /// <summary>Starts a new drive of <paramref name="target"/>, with room for <paramref name="expectedSteps"/> poses.</summary>
    public GhostTrack Begin(Transform target, int course, int model, int expectedSteps)
    {
        ArgumentNullException.ThrowIfNull(target);
        _target = target;
        _lastRecordedStep = Game.Physics.Steps;
        Track = new GhostTrack(expectedSteps)
        {
            Course = course,
            Model = model,
            StepSeconds = Game.Time.FixedDeltaTime,
        };
        return Track;
    }

    /// <summary>Notes a mark at the pose the target holds now.</summary>
    public void Mark()
    {
        if (_target is not null && Track is not null)
        {
            RecordCurrentStep();
            Track.Mark();
        }
    }

    /// <summary>
    /// Ends the drive with the pose the target holds now, and gives it its time; null when nothing was being
    /// recorded.
    /// </summary>
    public GhostTrack? Stop(double seconds)
    {
        if (_target is null || Track is null)
        {
            return null;
        }

        RecordCurrentStep();
        Track.Seconds = seconds;
        _target = null;
        return Track;
    }

    /// <inheritdoc />
    protected override void OnCreated() => _afterStep = _ => RecordCurrentStep();

    /// <inheritdoc />
    protected override void OnEnabled() => Game.Physics.AfterStep += _afterStep;

    /// <inheritdoc />
    protected override void OnDisabled() => Game.Physics.AfterStep -= _afterStep;

    // A moment inside a step (a trigger at the finish) comes before the step's own record: each step is
    // recorded once, whichever asks first.
    private void RecordCurrentStep()
    {
        if (_target is null || Track is null || Game.Physics.Steps == _lastRecordedStep)
        {
            return;
        }

        _lastRecordedStep = Game.Physics.Steps;
        Track.Add(new GhostPose(_target.Position, _target.Rotation));
    }
}
