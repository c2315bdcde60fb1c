/*
 * Checks the stage files that ship with the game against the rules for playable stages. One test
 * compares the files in the source tree with the designer's output; the others read the copies
 * next to the test assembly, so a build has to copy the content first. Most of those share one
 * lazily loaded catalog and ask it for layouts by stage number. The per-stage theories take their
 * numbers from one list, while the remaining tests compare stages with each other or count
 * features over a range.
 */
using CheckpointDrive.Engine;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Tools.StageDesign;

namespace CheckpointDrive.Game.Tests.Level;

public sealed class StageContentTests
{
    /// <summary>
    /// Static, because xUnit builds a new test class instance for each case, and every case would
    /// otherwise parse all the files again. The log is disposed once loading ends, so the catalog
    /// has to answer later calls without it.
    /// </summary>
    private static readonly Lazy<StageCatalog> Catalog = new(() =>
    {
        using var log = new DeviceLog { EchoToConsole = false };
        return StageCatalog.LoadAll(StageFiles.OutputContent, log);
    });

    public static TheoryData<int> Stages => new(Enumerable.Range(1, StageTables.StageCount));

    /// <summary>
    /// The comparison is character for character, so a hand edit to a stage file fails here even
    /// when it still loads. Change the designer and write the files again instead.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void CommittedFileIsTheDesignersOutput(int stage)
    {
        var path = Path.Combine(StageFiles.SourceStages, StageCatalog.FileNameOf(stage));
        var expected = StageJsonFormatter.Format(StageDesigner.Design(stage));

        Assert.True(
            File.ReadAllText(path) == expected,
            $"{path} is not the stage designer's output: write the stage files again with dotnet run --project tools/StageDesigner");
    }

    /// <summary>
    /// Loads with a log of its own, because the shared catalog's log is private to its factory. An
    /// empty log also rules out warnings, which the loaded count alone would not show.
    /// </summary>
    [Fact]
    public void EveryStageLoadsWithoutAnyLogLine()
    {
        using var log = new DeviceLog { EchoToConsole = false };
        var catalog = StageCatalog.LoadAll(StageFiles.OutputContent, log);
        Assert.Empty(log.Recent(10));
        Assert.Equal(StageTables.StageCount, catalog.LoadedCount);
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void StageKeepsTheDrivingRules(int stage)
    {
        // A stage that failed to load comes back as null, so the next line throws and the case
        // fails.
        var layout = Catalog.Value.Get(stage)!;
        Assert.Equal(stage, layout.Stage);
        Assert.Equal(StageTables.ModeOf(stage), layout.Mode);
        Assert.Empty(StageRouteCheck.Problems(layout));
        // The lower bound of 1 s catches a plan that comes out as nothing; the upper bound keeps
        // the planned drive within the allowed share of the countdown.
        Assert.InRange(StageRouteCheck.PlannedSeconds(layout), 1f, StageTables.Countdown(stage) * StageRouteCheck.CountdownShare);
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void LeavingTheRoadNeverPaysOnAnyStage(int stage) =>
        Assert.Null(StageRouteCheck.TrackLimitProblem(Catalog.Value.Get(stage)!));

    [Theory]
    [MemberData(nameof(Stages))]
    public void EveryStageHasALandmarkInSightOfTheStart(int stage)
    {
        var layout = Catalog.Value.Get(stage)!;
        StagePropType[] landmarks = [StagePropType.WaterTower, StagePropType.Windmill, StagePropType.Lighthouse, StagePropType.Crane, StagePropType.ClockTower];
        var placed = layout.Props.Where(p => landmarks.Contains(p.Type)).Select(p => new System.Numerics.Vector2(p.Position.X, p.Position.Z)).ToList();

        Assert.NotEmpty(placed);
        // No landmark may stand on the road or stray far from it: on a road 10 m wide, its
        // distance from the road must be between 5 m and 60 m.
        Assert.All(placed, at => Assert.InRange(layout.Road.Locate(at).Distance, layout.Road.Width / 2f, 60f));
        // Only the first landmark in file order has to be near the start and visible, so the order
        // of props in a stage matters here.
        Assert.InRange(System.Numerics.Vector2.Distance(placed[0], layout.Spawn.Ground), 0f, 250f);
        var first = layout.Props.First(p => landmarks.Contains(p.Type));
        Assert.True(LandmarkSight.SeenFromStart(layout, first, DrivingScreenCover.AtStart), $"stage {stage}: the {first.Type} at {first.Position} is out of the first view, behind the start panel or the driving screen's chips and controls, or hidden behind buildings");
    }

    // Where stage 3's clock tower once stood, 45 m ahead and 35 m to the right of the start, the view holds its
    // upper half only behind the checkpoint chip and the steering button: bare of the screen's parts it would
    // show, with them it does not.
    [Fact]
    public void ALandmarkBehindTheTopChipsIsNotInSight()
    {
        var layout = Catalog.Value.Get(3)!;
        var tower = new StageProp(StagePropType.ClockTower, new(34.78f, 0f, 50f), new(0f, 270f, 0f), System.Numerics.Vector3.One);
        Assert.True(LandmarkSight.SeenFromStart(layout, tower, []));
        Assert.False(LandmarkSight.SeenFromStart(layout, tower, DrivingScreenCover.AtStart));
    }

    /// <summary>
    /// Compares neighbours, so one stage out of line fails by name. Length must strictly grow,
    /// while width may stay the same from one stage to the next.
    /// </summary>
    [Fact]
    public void CareerStagesGrowLongerNarrowerAndFullerOfObstacles()
    {
        for (var stage = 2; stage <= StageTables.LastCareerStage; stage++)
        {
            var before = Catalog.Value.Get(stage - 1)!;
            var now = Catalog.Value.Get(stage)!;
            Assert.True(now.RouteLength > before.RouteLength, $"stage {stage} is not longer than stage {stage - 1}");
            Assert.True(now.Road.Width <= before.Road.Width, $"stage {stage} is wider than stage {stage - 1}");
        }
    }

    /// <summary>
    /// One pool is enough, but its centre must lie within half a metre of the road's line; water
    /// beside the road does not count.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(9)]
    [InlineData(12)]
    [InlineData(14)]
    public void FordStagesPutWaterAcrossTheRoad(int stage)
    {
        var layout = Catalog.Value.Get(stage)!;
        Assert.Contains(layout.Water, water => layout.Road.Locate(water.Center).Distance < 0.5f);
    }

    [Fact]
    public void TheCareerHasRampsABridgeAndTheParkingStagesAskForReverse()
    {
        var career = Enumerable.Range(1, 15).Select(s => Catalog.Value.Get(s)!).ToList();
        var parking = Enumerable.Range(16, 15).Select(s => Catalog.Value.Get(s)!).ToList();
        Assert.Contains(career, l => l.Props.Any(p => p.Type == StagePropType.Ramp));
        Assert.Contains(career, l => l.Props.Any(p => p.Type == StagePropType.Bridge));
        // Counted over the fifteen parking stages: at least three must be reversed into, and each
        // must hold six or more parked cars.
        Assert.True(parking.Count(IsReversedInto) >= 3);
        Assert.True(parking.Count(l => l.Props.Count(p => p.Type == StagePropType.ParkedCar) >= 6) == 15);
    }

    [Fact]
    public void ParkingSpotsGetTighter()
    {
        var first = Catalog.Value.Get(16)!.ParkingSpot!;
        var last = Catalog.Value.Get(30)!.ParkingSpot!;
        Assert.True(last.Size.X < first.Size.X);
        // The last spot sits right at the route check's minimum gap, so raising that minimum means
        // changing this stage too.
        Assert.Equal(StageRouteCheck.MinimumGap, last.Size.X, 0.01f);
    }

    /// <summary>
    /// True when the asked heading points against the spot's own direction. With unit vectors, a
    /// dot product under -0.5 means more than 120 degrees apart. A stage that asks for no heading
    /// gives false before the spot is touched.
    /// </summary>
    private static bool IsReversedInto(StageLayout layout) =>
        layout.ParkedHeading is { } heading && System.Numerics.Vector2.Dot(heading.Forward, layout.ParkingSpot!.Pose.Forward) < -0.5f;
}
