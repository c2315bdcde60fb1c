using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Platform;

namespace CheckpointDrive.Game.Tests.Kits;

/// <summary>A headless game instance for kit tests: a temporary data folder, kits in inline mode unless told otherwise.</summary>
internal sealed class KitGame : IDisposable
{
    public KitGame(params (string Name, string Value)[] settings)
    {
        DataDirectory = Directory.CreateTempSubdirectory("cd-kits-").FullName;
        Game = HeadlessGames.Create(
            DataDirectory,
            [
                ("ads.mode", "inline"),
                ("analytics.mode", "inline"),
            ],
            settings);
        Game.Input.SetScreen(1280, 720, 320);
    }

    public string DataDirectory { get; }

    public GameInstance Game { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Game.RunFrame(1.0 / 60);
        }
    }

    public void RunFor(double seconds) => Step((int)Math.Ceiling((seconds * 60) - 1e-9));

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

/// <summary>Platform answers with a chosen reachability.</summary>
internal sealed class FixedReachability(Reachability reachability) : IPlatformQueries
{
    public int ApiLevel => 30;

    public string DeviceModel => "Test";

    public int SystemMemoryMb => 4096;

    public Reachability Reachability => reachability;
}
