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

    /// <summary>
    /// Makes the window this size, as a player dragging its edge would. A window host resizes its real window
    /// (within the monitor, and only in a window: a full-screen one keeps its size), and the game sees the new
    /// size the way it sees any other; with no window the game's screen takes the size at once.
    /// </summary>
    public virtual void ResizeWindow(GameInstance game, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.Input.SetScreen(width, height, game.Input.Dpi);
    }

    /// <summary>
    /// The player looks away to another window (false) or back (true). A window host counts its window as out
    /// of focus until the player looks back, whatever the window system says, so the game pauses and mutes by
    /// the same path as for a real loss of focus; with no window the game's input is told at once.
    /// </summary>
    public virtual void SetWindowFocus(GameInstance game, bool focused)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.Input.SetFocus(focused);
    }
}
