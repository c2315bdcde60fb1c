/*
 * Checks that the route check finds places where leaving the road pays, and that solid props close
 * them. Most cases use a hand-built hairpin whose two legs run side by side, with different props
 * put between them. The others cover a gentle bend, a parking stage and a shipped stage with its
 * walls taken off. A null problem or an empty list means that no short cut is open.
 */
using System.Numerics;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Tests.Level;

public sealed class TrackLimitTests
{
    // A hairpin: 100 m north, a half turn on a 15 m radius, 100 m back south. The legs are 30 m apart, so
    // crossing between them saves most of the turn.
    private static readonly StageRoad Hairpin = new(8f, false, HairpinPoints());

    /// <summary>
    /// The flag says whether the short cut stays open. The fence covers z from -2 to 102, the whole
    /// length of the legs. The two walls cover 0 to 60 and 70 to 100, which leaves 10 m to drive
    /// through. The trees stand 5 m apart and do not close the way, while the single long building
    /// does.
    /// </summary>
    public static TheoryData<string, StageProp[], bool> Walls => new()
    {
        { "nothing between the legs", [], true },
        { "a fence down the middle", [Edge(StagePropType.Fence, new Vector2(15f, 50f), 0f, 104f)], false },
        { "a wall with a gap a car fits through", [Edge(StagePropType.Wall, new Vector2(15f, 30f), 0f, 60f), Edge(StagePropType.Wall, new Vector2(15f, 85f), 0f, 30f)], true },
        { "barriers on the road only", [new StageProp(StagePropType.Barrier, new Vector3(1f, 0f, 50f), Vector3.Zero, Vector3.One)], true },
        { "a row of trees", [.. Enumerable.Range(0, 20).Select(i => new StageProp(StagePropType.Tree, new Vector3(15f, 0f, i * 5f), Vector3.Zero, Vector3.One))], true },
        { "a building between the legs", [new StageProp(StagePropType.Building, new Vector3(15f, 0f, 50f), Vector3.Zero, new Vector3(1f, 1f, 10.5f))], false },
    };

    [Theory]
    [MemberData(nameof(Walls))]
    public void ShortCutIsOpenUntilSomethingSolidStandsAcrossIt(string fault, StageProp[] props, bool open)
    {
        var layout = Layout(StageMode.Career, props);

        var problem = StageRouteCheck.TrackLimitProblem(layout);

        // A problem must be reported exactly when the way is open, so this catches both a missed
        // short cut and a false one.
        Assert.True(open == (problem is not null), $"{fault}: {problem ?? "no problem"}");
        if (open)
        {
            Assert.Matches(@"^road: \d+ short cuts .* leaves it \d+ m along at \(-?\d+, -?\d+\) and comes back \d+ m along", problem);
        }
    }

    /// <summary>
    /// The same bare hairpin is open in career mode, so the empty result here comes from the mode
    /// alone.
    /// </summary>
    [Fact]
    public void ParkingStagesAreNotRaced() =>
        Assert.Empty(StageRouteCheck.OpenShortCuts(Layout(StageMode.Parking, [])));

    /// <summary>
    /// No props stand beside this bend, so nothing but the small gain can keep cutting its inside
    /// from being reported.
    /// </summary>
    [Fact]
    public void CorneringInsideTheBendIsNoShortCut()
    {
        var bend = new StageRoad(8f, false, [new(0f, 0f), new(0f, 30f), new(20f, 50f), new(50f, 50f)]);
        Assert.Empty(StageRouteCheck.OpenShortCuts(Layout(StageMode.Career, []) with { Road = bend }));
    }

    /// <summary>
    /// Both halves are needed: the shipped stage is closed, and the same road without fences,
    /// guardrails and walls is not, so those props do the closing. Other props, such as buildings,
    /// stay.
    /// </summary>
    [Fact]
    public void TakingTheWallsOffAStageOpensShortCuts()
    {
        var layout = StageLoader.Load(Path.Combine(StageFiles.OutputContent, StageCatalog.StagesFolder, StageCatalog.FileNameOf(12)));
        var bare = layout with { Props = [.. layout.Props.Where(p => p.Type is not (StagePropType.Fence or StagePropType.Guardrail or StagePropType.Wall))] };

        Assert.Null(StageRouteCheck.TrackLimitProblem(layout));
        Assert.NotEmpty(StageRouteCheck.OpenShortCuts(bare));
    }

    /// <summary>
    /// Takes the centre in ground coordinates, so its Y becomes z. The length goes into the z scale
    /// and therefore reaches half of it to either side of the centre.
    /// </summary>
    private static StageProp Edge(StagePropType type, Vector2 centre, float yaw, float length) =>
        new(type, new Vector3(centre.X, 0f, centre.Y), new Vector3(0f, yaw, 0f), new Vector3(1f, 1f, length));

    private static Vector2[] HairpinPoints()
    {
        var points = new List<Vector2> { new(0f, 0f) };
        for (var step = 0; step <= 30; step++)
        {
            // The angle falls from pi to 0, so the turn runs from (0, 100) over (15, 115) at step
            // 15 to (30, 100), where the way back south begins.
            var angle = MathF.PI - (step * MathF.PI / 30f);
            points.Add(new Vector2(15f + (15f * MathF.Cos(angle)), 100f + (15f * MathF.Sin(angle))));
        }

        points.Add(new Vector2(30f, 0f));
        return [.. points];
    }

    private static StageLayout Layout(StageMode mode, StageProp[] props)
    {
        // The finish stands on the southbound leg, 10 m before its end, and is turned by 180
        // degrees to face the way the road runs there.
        var gate = new StageVolume(new StagePose(new Vector3(30f, 0f, 10f), 180f), new Vector3(8f, 4f, 2f));
        return new StageLayout
        {
            FileName = "hairpin.json",
            Stage = 1,
            Mode = mode,
            Name = "Hairpin",
            Theme = new StageTheme(StageTimeOfDay.Noon, 0x5f9e4a),
            Spawn = new StagePose(new Vector3(0f, 0f, 5f), 0f),
            Road = Hairpin,
            Checkpoints = [],
            Finish = gate,
            Water = [],
            Props = props,
            Hills = [],
        };
    }
}
