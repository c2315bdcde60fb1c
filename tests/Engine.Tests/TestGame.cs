
/*
 * Runs a headless game in a temporary data folder, with frames advanced by the test and not by a
 * real clock. The constructor can register and load one scene, so it is ready before the first
 * Step, and Dispose ends the game before removing its folder.
 */
namespace CheckpointDrive.Engine.Tests;

/// <summary>A headless game instance in a fresh temporary data folder, stepped by hand.</summary>
internal sealed class TestGame : IDisposable
{
    public TestGame(Action<GameInstance>? scene = null)
    {
        DataDirectory = Directory.CreateTempSubdirectory("cd-engine-").FullName;
        Game = new GameInstance(new GameOptions
        {
            DataDirectory = DataDirectory,
            Headless = true,
            ThreadChecks = true,
            EchoLog = false,
        });
        if (scene is not null)
        {
            Game.Scenes.Register("Test", scene);
            Game.Scenes.LoadNow("Test");
        }
    }

    public string DataDirectory { get; }

    public GameInstance Game { get; }

    public void Step(int frames = 1, double frameSeconds = 1.0 / 60)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.RunFrame(frameSeconds);
        }
    }

    /// <summary>
    /// Rounds up to whole frames: 0.26 seconds at 60 per second is 15.6, so 16 frames run. The
    /// small subtraction stops a quotient just above a whole number, caused by floating-point
    /// error, from adding a frame.
    /// </summary>
    public void RunFor(double seconds, double frameSeconds = 1.0 / 60) =>
        Step((int)Math.Ceiling(seconds / frameSeconds - 1e-9), frameSeconds);

    public void Dispose()
    {
        Game.Dispose();
        try
        {
            Directory.Delete(DataDirectory, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
