/*
 * Checks when the hint about a missed checkpoint appears, and that the arrow turns back to that
 * checkpoint. Guide starts the level and gives the hint a full set of layouts; a test then may set
 * the static checkpoint counter, places the vehicle at a distance along the road and reads the
 * panel.
 */
using System.Numerics;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes.World;

namespace CheckpointDrive.Game.Tests.Level;

[Collection(GameStateCollection.Name)]
public sealed class MissedCheckpointTests
{
    private const string Hint = "LevelCanvas/GamePanel/MissedCheckpointHint";

    // The stand-in stage 1 runs straight north; its checkpoints lie at 135, 210 and 285 m along the road.
    [Theory]
    [InlineData(1, 0, 100f, false)]
    [InlineData(1, 0, 170f, false)]
    [InlineData(1, 0, 180f, true)]
    [InlineData(1, 0, 300f, true)]
    [InlineData(1, 1, 180f, false)]
    [InlineData(1, 1, 260f, true)]
    [InlineData(1, 3, 400f, false)]
    public void TheHintShowsOnlyWhileTheNextCheckpointIsMoreThan40MetresBehind(int stage, int counter, float along, bool shown)
    {
        using var level = new LevelGame(stage);
        Guide(level);
        // The counter is the stage's first index plus the checkpoints already passed. With 0
        // passed the next lies at 135 m, so the hint is due beyond 175 m: not at 170, but at 180.
        // With 1 passed the limit is 210 + 40 = 250 m. With all 3 passed nothing is left to miss,
        // even at 400 m.
        CarCollision.n = StageTables.FirstCheckpointIndex(stage) + counter;

        level.DriveTo(new Vector3(0f, 0f, along), frames: 8);

        Assert.Equal(shown, level.Shown(Hint));
        if (shown)
        {
            Assert.Equal(MissedCheckpointHint.Message, level.Game.Find(Hint + "/Text")!.GetComponent<Engine.UI.UiText>()!.Text);
        }
    }

    [Fact]
    public void ComingBackToTheCheckpointTakesTheHintAwayAndTheArrowPointsBackAtIt()
    {
        using var level = new LevelGame(1);
        Guide(level);
        CarCollision.n = 0;
        level.DriveTo(new Vector3(0f, 0f, 250f), frames: 8);
        Assert.True(level.Shown(Hint));
        var arrow = level.Car.Transform.Find("Arrow")!;
        var toCheckpoint = Vector3.Normalize(LevelFixtureWorld.MarkerPosition(0) - arrow.Position);
        // A dot product above 0.99 allows about 8° of error.
        Assert.True(Vector3.Dot(arrow.Forward, toCheckpoint) > 0.99f, "the arrow turns back to the checkpoint passed by");

        // At 150 m the checkpoint is only 15 m behind, within the 40 m allowed.
        level.DriveTo(new Vector3(0f, 0f, 150f), frames: 8);
        Assert.False(level.Shown(Hint));
    }

    [Fact]
    public void AParkingStageNeverShowsIt()
    {
        using var level = new LevelGame(16);
        Guide(level);
        level.DriveTo(new Vector3(0f, 0f, 400f), frames: 8);
        Assert.False(level.Shown(Hint));
    }

    private static void Guide(LevelGame level)
    {
        level.StartLevel();
        level.RunFor(2);
        var hint = level.Game.Find("LevelCanvas/GamePanel")!.GetComponent<MissedCheckpointHint>()!;
        // Entry 0 holds the layout of stage 1, entry 1 that of stage 2, and so on.
        hint.Layouts = [.. Enumerable.Range(1, StageTables.StageCount).Select(static s => (StageLayout?)FallbackLayouts.For(s))];
    }
}
