using CheckpointDrive.Engine.Hosting;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Cli;

internal sealed partial class Launcher
{
    /// <summary>
    /// Plays each chosen stage from a fresh game instance with the autopilot through the level rules and
    /// prints one line a stage. Without --data-dir the saves go to a throwaway folder, so the player's own
    /// progress and cash stay as they were.
    /// </summary>
    private int RunAutoplay(LaunchOptions launch) => RunInPlayFolder(launch, "autoplay", (run, host) =>
    {
        var cleared = 0;
        foreach (var stage in run.AutoplayStages)
        {
            var result = PlayStage(run, host, stage);
            if (SignalledToQuit)
            {
                // A quit: the stages played out have their lines; the throwaway folder still goes.
                error.WriteLine($"autoplay stopped by {_signals!.Received} on stage {stage}");
                return ExitCodes.Success;
            }

            output.WriteLine(result.ToString());
            cleared += result.Cleared ? 1 : 0;
        }

        return cleared == run.AutoplayStages.Count ? ExitCodes.Success : ExitCodes.ScriptFailed;
    });

    private StageAutoplayResult PlayStage(LaunchOptions launch, GameHost host, int stage)
    {
        using var game = CreateGame(launch);
        configure(game, launch);
        StageLaunch.Choose(game, stage, launch.Vehicle);
        if (launch.Headless)
        {
            game.Input.SetScreen(launch.Size.Width, launch.Size.Height, 96f);
        }

        game.Scenes.LoadNow(StageLaunch.DrivingScene);
        var autoplay = new StageAutoplay(game);
        host.Run(game, new HostRunOptions
        {
            MaxFrames = launch.Frames ?? (long)(autoplay.SecondsAllowed * 60),
            BeforeFrame = autoplay.BeforeFrame,
            ShouldStop = () => autoplay.Finished || SignalledToQuit,
        });
        return autoplay.Result ?? new StageAutoplayResult(stage, false, game.Time.GameSeconds, StageTables.Countdown(stage), "the run ended before the stage did");
    }
}
