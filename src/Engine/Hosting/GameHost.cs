namespace CheckpointDrive.Engine.Hosting;

/// <summary>
/// Runs a game instance frame after frame: the desktop window or the headless loop. Both run the
/// same scenes and components; only drawing and sound output differ.
/// </summary>
public abstract class GameHost
{
    /// <summary>True when nothing is drawn and no sound is played.</summary>
    public abstract bool IsHeadless { get; }

    /// <summary>Asks for a PNG of the next drawn frame at this path (logged and skipped when headless).</summary>
    public abstract void RequestScreenshot(string path);

    /// <summary>
    /// Opens what drawing needs before a game exists (the window), so the caller can build the game on another
    /// thread meanwhile; the next <see cref="Run"/> uses it. Nothing for a host with no window.
    /// </summary>
    public virtual void PrepareWindow()
    {
    }

    /// <summary>Closes what <see cref="PrepareWindow"/> opened when no run is to use it.</summary>
    public virtual void CloseUnusedWindow()
    {
    }

    /// <summary>Runs until the game quits, the options' frame limit is reached or the stop condition holds.</summary>
    public abstract void Run(GameInstance game, HostRunOptions options);
}
