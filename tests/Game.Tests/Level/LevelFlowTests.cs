/*
 * Plays whole levels in a headless game and checks pay, stage unlocks, analytics events, water
 * effects and the arrow. Each test builds its own LevelGame, which loads the fixture scene for a
 * stage, and most then press Start. DriveTo and PassCheckpoint put the vehicle straight onto a
 * trigger, and Step or RunFor moves the frames on before the state is read. The chosen stage and
 * the checkpoint counter are static, so the order is fixed: construct the level, start it, drive,
 * then assert.
 */
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;
using Timer = CheckpointDrive.Game.Level.Timer;

namespace CheckpointDrive.Game.Tests.Level;

/// <summary>
/// Static fields such as CarCollision.n and MenuManager.StageSelection are shared by the whole
/// process; xUnit runs the tests of one collection one after another, so two levels of this
/// collection cannot overwrite each other's values.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class LevelFlowTests
{
    [Fact]
    public void Stage1_ThreeCheckpointsThenFinish_PaysUnlocksAndShowsCompletePanel()
    {
        using var level = new LevelGame(stage: 1);
        Assert.True(level.Shown("LevelCanvas/StartPanel"));
        // The level waits behind its start panel at time scale 0, so no game time passes until
        // StartLevel clicks the button.
        Assert.Equal(0f, level.Game.Time.TimeScale);
        Assert.Equal(0, CarCollision.n);
        Assert.Equal("3", level.Game.Find("LevelCanvas/GamePanel/CheckpointChip/CheckPointLeftText")!.GetComponent<Engine.UI.UiText>()!.Text);

        level.StartLevel();
        Assert.Contains("GameStartButton", level.Events());
        for (var i = 0; i < 3; i++)
        {
            level.PassCheckpoint(i);
        }

        // A checkpoint pays 30, so three give 3 × 30 = 90; the finish below pays another 30 and
        // makes 120.
        Assert.Equal(90, level.Cash);
        Assert.Equal(3, CarCollision.n);
        Assert.Equal(0, level.Rules.CheckpointsLeft);
        Assert.False(level.World.CP[2].ActiveSelf);

        level.DriveTo(LevelFixtureWorld.FinishAt);
        Assert.Equal(120, level.Cash);
        Assert.Contains("Career_Level_Clear_1", level.Events());
        Assert.True(level.Shown("Fireworks"));
        Assert.True(level.World.OtherCamera.ActiveSelf);
        Assert.False(level.World.MainCamera.ActiveSelf);
        Assert.True(level.Car.GetComponent<Engine.Physics.RigidBody>()!.IsKinematic);

        // The complete panel follows the finish by about 6 s: it is still hidden after 5.8 s and
        // up after 5.8 + 0.3 = 6.1 s. The next stage is unlocked with the panel, not on crossing
        // the finish, hence the 0 for Stage2 in between.
        level.RunFor(5.8);
        Assert.False(level.Shown("LevelCanvas/CompeletPanel"));
        Assert.Equal(0, level.Game.Preferences.GetInt("Stage2"));
        level.RunFor(0.3);
        Assert.True(level.Shown("LevelCanvas/CompeletPanel"));
        Assert.Equal(0.1f, level.Game.Time.TimeScale);
        Assert.Equal(0f, level.Game.Audio.ListenerVolume);
        Assert.Equal(1, level.Game.Preferences.GetInt("Stage2"));
        Assert.Equal(1, level.Game.Preferences.GetInt("levelstageselecltiontext"));
        // The rating dialog is offered only after wins at a multiple of 4, so stage 1 leaves none
        // in the scene.
        Assert.Null(level.Game.Find("RateUsMenu"));
    }

    [Fact]
    public void FinishWithCheckpointsLeft_StillWinsAndHidesTheMarkerToReach()
    {
        using var level = new LevelGame(stage: 2);
        level.StartLevel();
        // Checkpoints are numbered on through the stages: stage 1 uses markers 0 to 2, so stage 2
        // begins at marker 3, and after it marker 4 is the one to reach. The finish must hide that
        // marker although it was not passed. Pay is 30 + 30 = 60.
        level.PassCheckpoint(3);
        level.DriveTo(LevelFixtureWorld.FinishAt);
        Assert.True(level.Rules.FinishReached);
        Assert.False(level.World.CP[4].ActiveSelf);
        Assert.Equal(60, level.Cash);
        level.RunFor(6.1);
        Assert.True(level.Shown("LevelCanvas/CompeletPanel"));
        Assert.Equal(1, level.Game.Preferences.GetInt("Stage3"));
    }

    [Fact]
    public void PayNearTheLargestBalance_StopsThereInsteadOfWrappingNegative()
    {
        // The balance is seeded before the scene loads. It starts 40 below the largest int, the
        // first 30 leaves it 10 below, and the next 30 would overflow by 20, so it must stop at
        // int.MaxValue; the pay at the finish must leave it there.
        using var level = new LevelGame(stage: 1, beforeLoad: g => g.Preferences.SetInt("HightScore", int.MaxValue - 40));
        level.StartLevel();
        level.PassCheckpoint(0);
        Assert.Equal(int.MaxValue - 10, level.Cash);

        level.PassCheckpoint(1);
        level.DriveTo(LevelFixtureWorld.FinishAt);
        Assert.Equal(int.MaxValue, level.Cash);
        // One more frame is stepped before the label is compared with the stored balance.
        level.Step();
        Assert.Equal("2147483647", level.Manager.scoreText!.Text);
    }

    [Fact]
    public void SecondFinishContact_PaysNothingMore()
    {
        using var level = new LevelGame(stage: 5);
        level.StartLevel();
        level.DriveTo(LevelFixtureWorld.FinishAt);
        // Leaving for the parked spot ends the first contact, so the return is a fresh arrival at
        // the finish and not a continued one. No checkpoint was passed, so the 30 is the finish
        // pay alone.
        level.DriveTo(LevelFixtureWorld.Parked);
        level.DriveTo(LevelFixtureWorld.FinishAt);
        Assert.Equal(30, level.Cash);
        Assert.Single(level.Events(), e => e.StartsWith("Career_Level_Clear_", StringComparison.Ordinal));
    }

    [Fact]
    public void ParkingStage20_StartsAt55WithOneLeftAndPointsAtItsSpot()
    {
        using var level = new LevelGame(stage: 20);
        // The counter of a parking stage starts further up the same running count, with the spot
        // as its single goal.
        Assert.Equal(55, CarCollision.n);
        Assert.Equal(1, level.Rules.CheckpointsLeft);
        // Parking stages begin at 16, so stage 20 is index 20 - 16 = 4 in ParkingStage and
        // ParkingTargets.
        Assert.True(level.World.ParkingStage[4].ActiveSelf);
        // Summing both lists proves that exactly one stage root is active, whichever kind it is.
        Assert.Equal(1, level.World.ParkingStage.Count(s => s.ActiveSelf) + level.World.LevelsStage.Count(s => s.ActiveSelf));
        var arrow = level.Car.Find("Arrow")!;
        var toSpot = System.Numerics.Vector3.Normalize(level.World.ParkingTargets[4].Position - arrow.Transform.Position);
        // For unit vectors a dot product above 0.999 means that the arrow is less than about 2.6°
        // off the spot.
        Assert.True(System.Numerics.Vector3.Dot(arrow.Transform.Forward, toSpot) > 0.999f);
    }

    [Fact]
    public void SceneStart_ActivatesChosenVehicleAndStage_AndStage31BecomesParking16()
    {
        using var level = new LevelGame(stage: 31, vehicle: 2);
        Assert.Equal(16, MenuManager.StageSelection);
        Assert.True(level.World.ParkingStage[0].ActiveSelf);
        // Vehicles are numbered from 1 and stored from 0, so vehicle 2 is Cars[1].
        Assert.True(level.World.Cars[1].ActiveSelf);
        Assert.Equal(250, level.Game.FindComponent<Timer>()!.SecondsLeft);
        Assert.Equal(0, GameManager.GoToStagePanel);
    }

    [Fact]
    public void Wipers_sweep_across_the_screen_without_laying_the_UI_out_again()
    {
        using var level = new LevelGame(stage: 3);
        level.StartLevel();
        level.DriveTo(LevelFixtureWorld.WaterAt, frames: 2);
        level.RunFor(0.6);
        Assert.True(level.Rules.Wipers!.ActiveSelf);
        var blade = level.Game.Find("WaterCanvas/Wipers/LeftWiper")!.GetComponent<Engine.UI.UiImage>()!;
        // Drawing once settles any pending layout, so the count read next is a baseline that only
        // the wiper movement could raise.
        level.Game.Ui.BuildDrawList();
        var layouts = level.Game.Ui.Layouts;
        var before = blade.DrawOffset;

        level.RunFor(0.1);
        level.Game.Ui.BuildDrawList();

        // The blade moves through DrawOffset, which shifts what is drawn while the layout count
        // stays the same.
        Assert.NotEqual(before.X, blade.DrawOffset.X);
        Assert.Equal(layouts, level.Game.Ui.Layouts);
    }

    [Fact]
    public void WaterSequence_Takes2AndAHalfSecondsThenWKeyShowsWheelSplash()
    {
        using var level = new LevelGame(stage: 3);
        level.StartLevel();
        level.DriveTo(LevelFixtureWorld.WaterAt, frames: 2);
        Assert.True(level.Rules.WaterWheel!.ActiveSelf);
        Assert.False(level.Rules.GroundWheel!.ActiveSelf);
        Assert.True(level.Rules.WaterSplash!.ActiveSelf);
        // The waits add up from the moment of entering the water: screen splash on by 0.45 s,
        // wipers on by 0.55 s, water splash gone by 1.55 s, wipers still on at 2.4 s, and wipers
        // and screen splash both off at 2.5 s. The frames spent in DriveTo come on top.
        level.RunFor(0.45);
        Assert.True(level.Rules.WaterSplashOnScreen!.ActiveSelf);
        level.RunFor(0.1);
        Assert.True(level.Rules.Wipers!.ActiveSelf);
        level.RunFor(1.0);
        Assert.False(level.Rules.WaterSplash.ActiveSelf);
        Assert.True(level.Rules.Wipers.ActiveSelf);
        level.RunFor(0.85);
        Assert.True(level.Rules.Wipers.ActiveSelf);
        level.RunFor(0.1);
        Assert.False(level.Rules.Wipers.ActiveSelf);
        Assert.False(level.Rules.WaterSplashOnScreen.ActiveSelf);

        // The key is tapped while the vehicle still stands in the water; driving onto the terrain
        // then swaps the wheel effects back.
        level.Game.Input.Tap(Engine.Input.Key.W);
        level.Step();
        Assert.True(level.Rules.WheelSplash!.ActiveSelf);
        level.DriveTo(LevelFixtureWorld.TerrainAt);
        Assert.True(level.Rules.GroundWheel.ActiveSelf);
        Assert.False(level.Rules.WaterWheel.ActiveSelf);
    }
}
