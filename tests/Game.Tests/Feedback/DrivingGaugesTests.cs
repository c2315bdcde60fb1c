/*
 * Checks the driving display against the state of the level and vehicle behind it. Stage tests
 * count the route strip's segments and the ones coloured as passed, while the speed test
 * accelerates a real vehicle and compares the gauge texts with its controller. Small helpers at
 * the end find the gauges component and the text objects under the game panel.
 */
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Tests.Level;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Tests.Feedback;

[Collection(GameStateCollection.Name)]
public sealed class DrivingGaugesTests
{
    private const string Screen = "LevelCanvas/GamePanel/";

    [Theory]
    [InlineData(1, 3)]
    [InlineData(6, 4)]
    [InlineData(20, 1)]
    public void TheRouteStripHasASegmentPerCheckpointAndLightsThemAsTheyArePassed(int stage, int checkpoints)
    {
        using var level = new LevelGame(stage);
        level.StartLevel();
        level.Step();
        Assert.Equal(checkpoints, Segments(level).Count(s => s.Object.ActiveInHierarchy));
        Assert.Equal(0, Lit(level));
        // Only career stages go on to pass checkpoints; later stages are checked just for their
        // segment count and an unlit start.
        if (stage <= StageTables.LastCareerStage)
        {
            // Checkpoints are numbered across stages, so the stage's first index is looked up and
            // the second follows it.
            level.PassCheckpoint(StageTables.FirstCheckpointIndex(stage));
            level.PassCheckpoint(StageTables.FirstCheckpointIndex(stage) + 1);
            Assert.Equal(2, Lit(level));
        }
    }

    [Fact]
    public void FreeDrivingHasNoRouteStrip()
    {
        using var level = new LevelGame(0);
        level.Step(2);
        Assert.False(level.Shown(Screen + "RouteChip"));
    }

    [Fact]
    public void TheSpeedAndGearFollowTheVehicleAsItAccelerates()
    {
        using var level = new LevelGame(1, realVehicle: true);
        level.StartLevel();
        level.Game.Input.SetKey(Key.W, true);
        level.RunFor(4);
        var vehicle = level.Car.GetComponent<VehicleController>()!;
        var speed = Text(level, "SpeedGauge/SpeedText");
        // Text and vehicle are read after the same last frame, so they must match exactly; the
        // range below guards against both being stuck at zero.
        Assert.Equal(DrivingGauges.Kmh(vehicle.ForwardSpeed).ToString(System.Globalization.CultureInfo.InvariantCulture), speed);
        Assert.InRange(int.Parse(speed, System.Globalization.CultureInfo.InvariantCulture), 40, 120);
        Assert.Equal(DrivingGauges.GearName(vehicle.Gearbox.Gear), Text(level, "SpeedGauge/GearBox/GearText"));
        Assert.True(vehicle.Gearbox.Gear >= 2, $"gear {vehicle.Gearbox.Gear} at {speed} km/h");
        var fill = level.Game.Find(Screen + "SpeedGauge/SpeedBar/Fill")!.GetComponent<UiImage>()!.FillAmount;
        Assert.InRange(fill, 0.3f, 1f);
    }

    private static DrivingGauges Gauges(LevelGame level) => level.Game.Find("LevelCanvas/GamePanel")!.GetComponent<DrivingGauges>()!;

    private static UiImage[] Segments(LevelGame level) => Gauges(level).ProgressSegments;

    /// <summary>
    /// Counts only segments that are both visible and in the passed colour, since the array may
    /// hold segments the stage doesn't use.
    /// </summary>
    private static int Lit(LevelGame level)
    {
        var gauges = Gauges(level);
        return gauges.ProgressSegments.Count(s => s.Object.ActiveInHierarchy && s.Color == gauges.PassedColor);
    }

    private static string Text(LevelGame level, string path) => level.Game.Find(Screen + path)!.GetComponent<UiText>()!.Text;
}
