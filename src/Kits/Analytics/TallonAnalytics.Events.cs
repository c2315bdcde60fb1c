namespace CheckpointDrive.Kits.Analytics;

public sealed partial class TallonAnalytics
{
    /// <summary>The longest event name accepted.</summary>
    public const int MaxNameLength = 100;

    /// <summary>
    /// Checks (and would fix) the kit's dependencies. The task completes with the status on the
    /// kit's worker thread after the delay (threaded mode), at once (inline) or on <see cref="Pump"/>
    /// (manual); continuations attached with ExecuteSynchronously run on that thread.
    /// </summary>
    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        var completion = new TaskCompletionSource<DependencyStatus>();
        CheckAndFixDependencies(status => completion.TrySetResult(status));
        return completion.Task;
    }

    /// <summary>Checks the kit's dependencies and hands the status to <paramref name="onComplete"/> where the check completes.</summary>
    public void CheckAndFixDependencies(Action<DependencyStatus> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        var status = CheckStatus;
        _callbacks.Mode = Mode;
        _callbacks.Dispatch(CheckDelaySeconds, () => onComplete(status));
    }

    /// <summary>
    /// Logs an event by name, without parameters. Dropped (with one log line) while the kit is not
    /// initialised or collection is off.
    /// </summary>
    public void LogEvent(string name)
    {
        if (!IsAppInitialized || !_collectionEnabled)
        {
            _game.Log.Once("tallon:dropped", LogLevel.Info, "Tallon: events are dropped until the kit is initialised and collection is on.");
            return;
        }

        if (string.IsNullOrWhiteSpace(name) || name.Length > MaxNameLength)
        {
            _game.Log.Once("tallon:name:" + name, LogLevel.Warning, $"Tallon: event name \"{name}\" is empty or longer than {MaxNameLength} characters; not logged.");
            return;
        }

        var time = _game.Time.RealSeconds;
        Record.Add(new AnalyticsEntry(SinkName, name, time));
        _file?.Append(time, name);
    }
}
