using CheckpointDrive.Engine.Hosting;
using CheckpointDrive.Monkey;

namespace CheckpointDrive.Cli;

internal sealed partial class Launcher
{
    /// <summary>
    /// Random play for so many minutes of game time, from the first scene of a fresh game, as a careless player
    /// would; when the player quits the game, it is started again on the same saves. Ends with one report line
    /// and exit 1 when the game logged an exception or stayed stuck. Without --data-dir the saves go to a
    /// throwaway folder, so the player's own progress and cash stay as they were.
    /// </summary>
    private int RunMonkey(LaunchOptions launch, double minutes) => RunInPlayFolder(launch, "monkey", (run, host) =>
    {
        if (PlayAtRandom(run, host, minutes * 60) is not { } report)
        {
            return ExitCodes.BadArguments;
        }

        output.WriteLine(report.ToString());
        return report.Failed ? ExitCodes.ScriptFailed : ExitCodes.Success;
    });

    private MonkeyReport? PlayAtRandom(LaunchOptions launch, GameHost host, double seconds)
    {
        var watch = new MonkeyWatch();
        var player = new MonkeyPlayer(watch, launch.Seed, host);
        double? memoryAtStart = null;
        var memoryAtEnd = 0.0;
        var playing = true;
        while (playing && watch.Now < seconds && !SignalledToQuit)
        {
            using var game = CreateGame(launch);
            configure(game, launch);
            if (StartScene(game, launch) is not { } start)
            {
                return null;
            }

            if (launch.Headless)
            {
                game.Input.SetScreen(launch.Size.Width, launch.Size.Height, 96f);
            }

            game.Scenes.LoadNow(start);
            watch.Watch(game);
            player.Play(game);
            memoryAtStart ??= MegabytesInUse();
            playing = PlaySession(game, host, watch, player, seconds);
            memoryAtEnd = MegabytesInUse();
        }

        return new MonkeyReport
        {
            Seed = launch.Seed,
            GameMinutes = watch.Now / 60,
            Scenes = watch.Scenes,
            Sessions = watch.Sessions,
            StagesStarted = watch.StagesStarted,
            StagesCleared = watch.StagesCleared,
            AdsShown = watch.AdsShown,
            Presses = watch.Presses,
            Exceptions = watch.Exceptions,
            FirstException = watch.FirstException,
            LongestStuckSeconds = watch.LongestStuckSeconds,
            StuckIn = watch.StuckIn,
            MemoryAtStartMb = memoryAtStart ?? 0,
            MemoryAtEndMb = memoryAtEnd,
        };
    }

    // True when the player quit the game and would start it again; false when the run is over.
    private bool PlaySession(GameInstance game, GameHost host, MonkeyWatch watch, MonkeyPlayer player, double seconds)
    {
        try
        {
            host.Run(game, new HostRunOptions
            {
                BeforeFrame = () =>
                {
                    watch.Observe();
                    player.BeforeFrame();
                },
                ShouldStop = () => watch.Now >= seconds || watch.LongestStuckSeconds >= MonkeyReport.StuckSeconds || SignalledToQuit,
            });
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            watch.Escaped(e);
            return false;
        }

        watch.Observe();
        return game.QuitRequested && watch.LongestStuckSeconds < MonkeyReport.StuckSeconds;
    }

    private static double MegabytesInUse() => GC.GetTotalMemory(forceFullCollection: true) / (1024.0 * 1024.0);
}
