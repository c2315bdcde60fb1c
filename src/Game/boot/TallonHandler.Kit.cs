namespace CheckpointDrive.Game.Boot;

public sealed partial class TallonHandler
{
    /// <summary>The analytics service kit this sender talks to (set by the scene data).</summary>
    public ITallonKitSeam? Kit { get; set; }

    private void StartDependencyCheck()
    {
        var kit = Kit;
        if (kit is null)
        {
            return;
        }

        var log = Game.Log;
        kit.CheckDependenciesAsync().ContinueWith(
            task => OnDependencyCheckCompleted(log, task.IsCompletedSuccessfully && task.Result.Available, task.IsCompletedSuccessfully ? task.Result.Status : "faulted"),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    private void EnableKitCollection()
    {
        Kit?.InitializeDefaultApp();
        Kit?.EnableCollection();
    }

    private void LogKitEvent(string name) => Kit?.LogEvent(name);
}
