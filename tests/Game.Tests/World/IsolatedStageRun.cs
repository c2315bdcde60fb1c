using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes;

namespace CheckpointDrive.Game.Tests.World;

/// <summary>One autopilot drive of a stage through the level rules, played inside an <see cref="IsolatedGameContext"/>.</summary>
public static class IsolatedStageRun
{
    /// <summary>
    /// Plays the stage on the vehicle to its complete panel, or until it gives up, and says how it went in
    /// values every context shares: whether it cleared, the seconds from START to the finish, the countdown,
    /// and the result's line.
    /// </summary>
    public static (bool Cleared, double Seconds, double Countdown, string Line) Play(int stage, int vehicle)
    {
        using var test = new TestGame(settings: [("analytics.writeFiles", "false")]);
        GameScenes.Register(test.Game);
        StageLaunch.Choose(test.Game, stage, vehicle);
        test.Game.Scenes.LoadNow(GameScenes.Driving);
        var autoplay = new StageAutoplay(test.Game);
        test.BeforeEachFrame = autoplay.BeforeFrame;
        test.RunUntil(() => autoplay.Finished, autoplay.SecondsAllowed);
        var result = autoplay.Result!;
        return (result.Cleared, result.Seconds, result.Countdown, result.ToString());
    }
}
