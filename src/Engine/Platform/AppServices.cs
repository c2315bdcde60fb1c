namespace CheckpointDrive.Engine.Platform;

/// <summary>Application services: opening a URL, quitting, keeping the screen awake.</summary>
public sealed class AppServices
{
    private readonly DeviceLog _log;

    internal AppServices(DeviceLog log) => _log = log;

    /// <summary>Whether the game asked to quit.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end the game after this frame.</summary>
    public void Quit()
    {
        _log.Info("Application quit requested");
        QuitRequested = true;
    }
}
