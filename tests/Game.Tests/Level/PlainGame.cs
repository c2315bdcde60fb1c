/*
 * Builds a headless game on a temporary data folder, loads an empty scene at once, steps it in
 * frames of 1/60 s and removes the folder on disposal.
 */
using CheckpointDrive.Engine;

namespace CheckpointDrive.Game.Tests.Level;

/// <summary>A bare headless game with one empty scene, for components tested on their own.</summary>
internal sealed class PlainGame : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cd-plain-").FullName;

    public PlainGame()
    {
        Game = new GameInstance(new GameOptions { DataDirectory = _folder, Headless = true, EchoLog = false });
        Game.Scenes.Register("Plain", _ => { });
        Game.Scenes.LoadNow("Plain");
    }

    public GameInstance Game { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.RunFrame(1.0 / 60);
        }
    }

    public void Dispose()
    {
        // The game is disposed before its data folder is deleted. An IOException from the
        // deletion, such as for a file still in use, is ignored, so it cannot fail a test.
        Game.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
