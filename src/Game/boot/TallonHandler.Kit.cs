/*
 * Has the analytics kit check its dependencies and, once they are available, turns collection on
 * and sets _enabled, the flag _SendEvents reads before it calls LogKitEvent.
 */
using CheckpointDrive.Kits.Analytics;

namespace CheckpointDrive.Game.Boot;

public sealed partial class TallonHandler
{
    private TallonAnalytics? _kit;

    private void StartDependencyCheck()
    {
        var kit = _kit = TallonAnalytics.For(Game);
        var log = Game.Log;
        // Reading Result only after success turns a faulted or cancelled check into Failed, which
        // is logged, instead of a rethrown exception.
        kit.CheckAndFixDependenciesAsync().ContinueWith(
            task => OnDependencyCheckCompleted(kit, log, task.IsCompletedSuccessfully ? task.Result : DependencyStatus.Failed),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>Runs on whichever thread the kit completes its check on: touches only the kit, the log and the flag.</summary>
    private void OnDependencyCheckCompleted(TallonAnalytics kit, DeviceLog log, DependencyStatus status)
    {
        if (status != DependencyStatus.Available)
        {
            log.Error($"Could not resolve all Tallon dependencies: {status}");
            return;
        }

        _ = kit.DefaultApp;
        kit.SetCollectionEnabled(true);
        // Set last, so a thread that reads the flag as 1 also sees the steps above done.
        Volatile.Write(ref _enabled, 1);
    }

    private void LogKitEvent(string name) => _kit?.LogEvent(name);
}
