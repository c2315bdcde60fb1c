/*
 * Checks that a parking spot which asks for a heading finishes the level only when the vehicle
 * faces that way, and shows a hint otherwise. AskToReverseIn starts the level and hands the rules
 * and the hint the same altered layouts; Face then turns the vehicle and DriveTo puts it on the
 * spot. The layouts must be in place before the vehicle arrives, since the finish is judged there.
 */
using System.Numerics;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Scenes.World;

namespace CheckpointDrive.Game.Tests.Level;

[Collection(GameStateCollection.Name)]
public sealed class ParkedHeadingTests
{
    private const string Hint = "LevelCanvas/GamePanel/ParkedHeadingHint";

    // The stand-in stage's spot lies on the finish box and points +z; it must be reversed into, so the
    // vehicle faces -z (180°) there, 30° either way.
    [Theory]
    [InlineData(0f, false)]
    [InlineData(90f, false)]
    [InlineData(145f, false)]
    [InlineData(155f, true)]
    [InlineData(180f, true)]
    [InlineData(205f, true)]
    [InlineData(215f, false)]
    public void TheSpotCountsTheVehicleParkedOnlyFacingTheWayItAsks(float yaw, bool parked)
    {
        using var level = new LevelGame(17);
        AskToReverseIn(level);

        // The vehicle is turned before it is moved, so it never stands on the spot with its former
        // heading.
        Face(level, yaw);
        level.DriveTo(LevelFixtureWorld.FinishAt, frames: 8);

        // The limits are 180 ± 30°: 155 and 205 are 25° off and count, while 145 and 215 are 35°
        // off and do not.
        Assert.Equal(parked, level.Rules.FinishReached);
        Assert.Equal(!parked, level.Shown(Hint));
    }

    [Fact]
    public void TurningRoundOnTheSpotParksTheVehicleWhereItStands()
    {
        using var level = new LevelGame(17);
        AskToReverseIn(level);
        Face(level, 0f);
        level.DriveTo(LevelFixtureWorld.FinishAt, frames: 8);
        Assert.False(level.Rules.FinishReached);
        Assert.Equal(ParkedHeadingHint.ReverseMessage, level.Game.Find(Hint + "/Text")!.GetComponent<Engine.UI.UiText>()!.Text);

        // Only the rotation changes here, so the heading has to be judged again while the vehicle
        // stays on the spot, not just when it arrives.
        Face(level, 180f);
        level.Step(8);

        Assert.True(level.Rules.FinishReached);
        Assert.False(level.Shown(Hint));
    }

    [Fact]
    public void ASpotThatAsksForNoHeadingTakesTheVehicleEitherWayAndShowsNoHint()
    {
        using var level = new LevelGame(16);
        level.StartLevel();
        level.RunFor(2);
        // With a null heading the yaw of 0, which the reversing stage refuses, is accepted.
        Use(level, Layouts(spotOfStage: 16, heading: null));

        Face(level, 0f);
        level.DriveTo(LevelFixtureWorld.FinishAt, frames: 8);

        Assert.True(level.Rules.FinishReached);
        Assert.False(level.Shown(Hint));
    }

    private static void AskToReverseIn(LevelGame level)
    {
        level.StartLevel();
        level.RunFor(2);
        Use(level, Layouts(spotOfStage: 17, heading: new StageParkedHeading(180f, 30f)));
    }

    private static StageLayout?[] Layouts(int spotOfStage, StageParkedHeading? heading)
    {
        var layouts = Enumerable.Range(1, StageTables.StageCount).Select(static s => (StageLayout?)FallbackLayouts.For(s)).ToArray();
        // Stage numbers start at 1 and the array at 0, so stage 17 is entry 16. The with
        // expression makes a changed copy and leaves the layout returned by FallbackLayouts as it
        // was.
        layouts[spotOfStage - 1] = layouts[spotOfStage - 1]! with
        {
            ParkingSpot = new StageVolume(new StagePose(LevelFixtureWorld.FinishAt, 0f), new Vector3(3f, 0.1f, 5.5f)),
            ParkedHeading = heading,
        };
        return layouts;
    }

    private static void Use(LevelGame level, StageLayout?[] layouts)
    {
        // The rules and the hint each hold their own Layouts; setting just one would let them
        // disagree about the heading.
        level.Rules.Layouts = layouts;
        level.Game.Find("LevelCanvas/GamePanel")!.GetComponent<ParkedHeadingHint>()!.Layouts = layouts;
    }

    private static void Face(LevelGame level, float yaw) =>
        level.Car.Transform.Rotation = StageBuilder.Yaw(yaw);
}
