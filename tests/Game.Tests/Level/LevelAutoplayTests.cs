/*
 * Lets the autopilot drive the real vehicle through stage 1 and checks the checkpoint count, the
 * cash, the complete panel and the preference stored for stage 2.
 */
namespace CheckpointDrive.Game.Tests.Level;

[Collection(GameStateCollection.Name)]
public sealed class LevelAutoplayTests
{
    [Fact]
    public void AutopilotDrivesStage1ThroughItsCheckpointsToTheCompletePanel()
    {
        using var level = new LevelGame(stage: 1, realVehicle: true);
        level.StartLevel();
        Assert.True(level.Game.FindComponent<Game.Level.LevelAutopilot>()!.Engage());
        level.RunUntil(() => level.Rules.FinishReached, 120);
        Assert.Equal(3, Game.Level.CarCollision.n);
        // Three checkpoints and the finish pay 30 each: 4 x 30 = 120.
        Assert.Equal(120, level.Cash);
        level.RunUntil(() => level.Shown("LevelCanvas/CompeletPanel"), 7);
        Assert.Equal(1, level.Game.Preferences.GetInt("Stage2"));
    }
}
