/*
 * Builds a headless game on a fresh temporary folder, registers the caller's action as a scene and
 * loads it in the constructor, so the game is ready to measure at once; disposal ends the game
 * before deleting its folder.
 */
using CheckpointDrive.Engine;

namespace CheckpointDrive.Benchmarks;

/// <summary>A headless game instance in a temporary data folder for one benchmark class.</summary>
internal sealed class BenchGame : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cd-bench-").FullName;

    public BenchGame(Action<GameInstance> build)
    {
        Game = new GameInstance(new GameOptions { DataDirectory = _folder, Headless = true, EchoLog = false });
        Game.Scenes.Register("Bench", build);
        Game.Scenes.LoadNow("Bench");
    }

    public GameInstance Game { get; }

    public void Dispose()
    {
        Game.Dispose();
        Directory.Delete(_folder, recursive: true);
    }
}
