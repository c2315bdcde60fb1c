namespace CheckpointDrive.Game.Level;

/// <summary>
/// The moments of a run that features of our own follow (records, ghosts, replays): the start, each
/// checkpoint, the finish and the failure. The level raises them; it knows nothing of who listens.
/// </summary>
public sealed class LevelMoments
{
    /// <summary>START was pressed: the run's clock starts.</summary>
    public event Action? Started;

    /// <summary>The vehicle entered the next checkpoint.</summary>
    public event Action? CheckpointReached;

    /// <summary>The vehicle reached the finish (or parked in the spot).</summary>
    public event Action? Finished;

    /// <summary>The complete panel came up, a while after the finish.</summary>
    public event Action? Completed;

    /// <summary>The countdown ran out before the finish.</summary>
    public event Action? Failed;

    internal void Start() => Started?.Invoke();

    internal void ReachCheckpoint() => CheckpointReached?.Invoke();

    internal void Finish() => Finished?.Invoke();

    internal void Complete() => Completed?.Invoke();

    internal void Fail() => Failed?.Invoke();
}
