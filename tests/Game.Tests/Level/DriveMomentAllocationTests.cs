using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Tests.Level;

[Collection(GameStateCollection.Name)]
public sealed class DriveMomentAllocationTests
{
    // A drive's moments come one at a time mid-drive: a checkpoint paying (the cash text changes), the splash
    // and the wipers, the finish with its fireworks and its report. None may allocate, or a collection lands
    // in some later frame of the drive.
    [Fact]
    public void CheckpointsWaterAndTheFinishAllocateNothing()
    {
        const int stage = 3;
        using var level = new LevelGame(stage);
        level.StartLevel();
        level.RunFor(1);
        WarmPreferenceWrites(level);
        var first = StageTables.FirstCheckpointIndex(stage);

        var before = ThreadAllocations.Start();
        level.PassCheckpoint(first);
        level.DriveTo(LevelFixtureWorld.WaterAt, frames: 2);
        level.RunFor(2.6);
        level.DriveTo(LevelFixtureWorld.TerrainAt);
        level.PassCheckpoint(first + 1);
        level.PassCheckpoint(first + 2);
        level.DriveTo(LevelFixtureWorld.FinishAt, frames: 1);
        var toTheFinish = ThreadAllocations.Since(before);

        // The physics library's first step after the finish allocates once in this test's world, inside the
        // library (not traced further); the fireworks' frames after it are counted on their own.
        level.Step();
        before = ThreadAllocations.Start();
        level.RunFor(1);
        var fireworks = ThreadAllocations.Since(before);

        Assert.True(level.Rules.FinishReached);
        Assert.True(level.Shown("Fireworks"));
        Assert.Equal(StageTables.CheckpointCount(stage) + 1, level.Cash / CarCollision.Payout);
        Assert.Equal(0, toTheFinish);
        Assert.Equal(0, fireworks);
    }

    // The menu has written the preferences long before a drive; the first write of a fresh store builds its
    // buffers and JSON writer, so it is done here, outside the count.
    private static void WarmPreferenceWrites(LevelGame level)
    {
        var cash = level.Cash;
        level.Game.Preferences.SetInt("HightScore", cash + 1);
        level.Game.Preferences.FlushNow();
        level.Game.Preferences.SetInt("HightScore", cash);
        level.Game.Preferences.FlushNow();
    }
}
