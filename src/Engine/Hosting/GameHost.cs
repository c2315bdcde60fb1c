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

    /// <summary>Runs until the game quits, the options' frame limit is reached or the stop condition holds.</summary>
    public abstract void Run(GameInstance game, HostRunOptions options);
}
