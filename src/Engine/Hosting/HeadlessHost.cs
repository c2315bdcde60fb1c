namespace CheckpointDrive.Engine.Hosting;

/// <summary>
/// Runs a game with no window, GPU or sound device, on a manual clock: every frame lasts
/// <see cref="HostRunOptions.HeadlessFrameSeconds"/> of real time on the game's clock, and frames
/// follow each other as fast as the CPU allows. Screenshot requests are logged and skipped.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    private GameInstance? _game;

    /// <inheritdoc />
    public override bool IsHeadless => true;

    /// <summary>Frames run by the last (or current) <see cref="Run"/>.</summary>
    public long FramesRun { get; private set; }

    /// <inheritdoc />
    public override void RequestScreenshot(string path)
    {
        var line = $"Screenshot {path} skipped: nothing is drawn when headless";
        if (_game is not null)
        {
            _game.Log.Info(line);
        }
        else
        {
            Console.Error.WriteLine(line);
        }
    }

    /// <inheritdoc />
    public override void Run(GameInstance game, HostRunOptions options)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(options);
        _game = game;
        FramesRun = 0;
        var frameSeconds = options.HeadlessFrameSeconds > 0 ? options.HeadlessFrameSeconds : 1.0 / 60;
        while (options.MaxFrames is not { } max || FramesRun < max)
        {
            options.BeforeFrame?.Invoke();
            game.RunFrame(frameSeconds);
            FramesRun++;
            if (game.QuitRequested || options.ShouldStop?.Invoke() == true)
            {
                break;
            }
        }

        if (options.ScreenshotOnExit is { } path)
        {
            RequestScreenshot(path);
        }
    }
}
