/*
 * Runs the real game loop without a window for the menu tests. The constructor registers the
 * test's scene and loads it at once, so components exist before the first frame; time then moves
 * only through Step and RunFor.
 */
using CheckpointDrive.Engine;

namespace CheckpointDrive.Game.Tests.Menu;

/// <summary>A headless game instance with one scene built by the test, stepped on a manual clock.</summary>
internal sealed class SceneFixture : IDisposable
{
    private readonly string _folder;

    public SceneFixture(Action<GameInstance> build)
    {
        _folder = Directory.CreateTempSubdirectory("cd-menu-").FullName;
        Game = new GameInstance(new GameOptions { DataDirectory = _folder, Headless = true, ThreadChecks = true, EchoLog = false });
        Game.Scenes.Register("Test", build);
        Game.Scenes.LoadNow("Test");
    }

    public GameInstance Game { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.RunFrame(1.0 / 60);
        }
    }

    /// <summary>
    /// Whole frames, rounded up: 0.5 s is 30 frames. The small subtraction keeps floating-point
    /// excess from adding one.
    /// </summary>
    public void RunFor(double seconds) => Step((int)Math.Ceiling((seconds * 60) - 1e-6));

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
