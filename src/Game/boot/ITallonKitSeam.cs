namespace CheckpointDrive.Game.Boot;

/// <summary>What the sender needs of the analytics service kit (until the kit itself is wired in).</summary>
public interface ITallonKitSeam
{
    /// <summary>The asynchronous dependency check; completes on a worker thread.</summary>
    Task<(bool Available, string Status)> CheckDependenciesAsync();

    /// <summary>Obtains the default application object, initialising the kit.</summary>
    void InitializeDefaultApp();

    /// <summary>Switches collection on.</summary>
    void EnableCollection();

    /// <summary>Logs an event by name.</summary>
    void LogEvent(string name);
}
