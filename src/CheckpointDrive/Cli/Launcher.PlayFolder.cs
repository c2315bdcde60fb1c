using CheckpointDrive.Engine.Hosting;

namespace CheckpointDrive.Cli;

internal sealed partial class Launcher
{
    /// <summary>
    /// Runs a mode that plays the game by itself (autoplay, random play) on a claimed data folder and a host.
    /// Without --data-dir the folder is a throwaway one, removed afterwards, so the player's own progress and
    /// cash stay as they were.
    /// </summary>
    private int RunInPlayFolder(LaunchOptions launch, string mode, Func<LaunchOptions, GameHost, int> play)
    {
        var throwaway = launch.WasGiven(launch.Options.DataDir) ? null : Directory.CreateTempSubdirectory($"checkpoint-drive-{mode}-").FullName;
        var run = throwaway is null ? launch : launch with { DataDirectory = throwaway };
        try
        {
            using var folder = OpenDataFolder(run);
            if (folder is null)
            {
                return ExitCodes.BadArguments;
            }

            return CreateHost(run) is { } host ? play(run, host) : NoWindowHost(run);
        }
        finally
        {
            if (throwaway is not null)
            {
                Directory.Delete(throwaway, recursive: true);
            }
        }
    }

    private int NoWindowHost(LaunchOptions launch) =>
        BadArguments($"{(launch.Fullscreen ? "--fullscreen" : "--windowed")}: this build has no window host; run with --headless");
}
