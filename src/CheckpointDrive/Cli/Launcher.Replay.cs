/*
 * Turns a ghost file into a replay run and an exit code. The file is decoded and checked before a
 * host or game exists, so a bad one ends with BadArguments and no window. The driving scene is
 * then loaded, and the take-over's BeforeFrame hook runs ahead of each frame, under either the
 * benchmark or a plain host run.
 */
using CheckpointDrive.Engine.Hosting;
using CheckpointDrive.Engine.Storage;
using CheckpointDrive.Game.Records;
using CheckpointDrive.Game.Scenes;
using CheckpointDrive.Kits.Vehicles.Ghosts;

namespace CheckpointDrive.Cli;

internal sealed partial class Launcher
{
    /// <summary>
    /// Plays a ghost file on its stage: in the window until the player leaves the replay, headless to its end,
    /// printing the run's time and the replayed vehicle's final pose.
    /// </summary>
    private int RunReplay(LaunchOptions launch, string path)
    {
        GhostTrack track;
        try
        {
            track = GhostFile.Decode(RegularFile.ReadAllBytes(path));
        }
        catch (Exception e) when (e is GhostFileException or IOException or UnauthorizedAccessException)
        {
            return BadArguments($"--replay: {path}: {e.Message}");
        }

        if (ReplayLaunch.Problem(track) is { } problem)
        {
            return BadArguments($"--replay: {path}: {problem}");
        }

        if (CreateHost(launch) is not { } host)
        {
            return NoWindowHost(launch);
        }

        using var game = CreateGame(launch);
        configure(game, launch);
        ReplayLaunch.Choose(track);
        if (launch.Headless)
        {
            game.Input.SetScreen(launch.Size.Width, launch.Size.Height, 96f);
        }

        game.Scenes.LoadNow(GameScenes.Driving);
        var takeOver = new ReplayTakeOver(game, track, game.App.Quit);
        // The benchmark's exit code is returned as is, so the end-of-replay check and pose report
        // below do not apply.
        if (launch.Benchmark)
        {
            return RunBenchmark(game, host, launch, takeOver.BeforeFrame);
        }

        // Without --frames, a track with Count 1000 stops after at most 1600 frames, windowed or
        // headless; AtEnd stops only a headless run.
        host.Run(game, new HostRunOptions
        {
            MaxFrames = launch.Frames ?? (track.Count + 600),
            BeforeFrame = takeOver.BeforeFrame,
            ShouldStop = () => launch.Headless && takeOver.Director is { AtEnd: true },
            ScreenshotOnExit = launch.ScreenshotPath,
        });
        var director = takeOver.Director;
        // && binds tighter than ||: a missing vehicle fails in both modes, stopping short only
        // when headless, since a player may leave early.
        if (director?.Vehicle is not { } vehicle || !director.AtEnd && launch.Headless)
        {
            error.WriteLine($"--replay: {path}: the replay did not reach its end");
            return ExitCodes.ScriptFailed;
        }

        if (launch.Headless)
        {
            output.WriteLine(ReplayLaunch.Report(track, vehicle));
        }

        return ExitCodes.Success;
    }
}
