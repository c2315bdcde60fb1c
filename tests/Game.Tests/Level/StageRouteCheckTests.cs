/*
 * Checks that the route check names each kind of layout fault. Each row of the three tables holds
 * a label, a function that breaks a sound layout in one way, and a piece of the message it must
 * cause. Career rows are applied to stage 1, parking rows to stage 16 and deck rows to stage 29,
 * each loaded afresh from the content folder. The layouts are records, so a breaking function
 * returns an altered copy through the helpers at the end.
 */
using System.Numerics;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Tests.Level;

public sealed class StageRouteCheckTests
{
    /// <summary>
    /// The distances follow from the edits. Putting the first checkpoint 10 m past the spawn must
    /// report "only 10", and putting the finish on the last checkpoint "only 0". The two cones have
    /// their centres 3.4 m apart, so the free gap between them starts with 3. The barrier is turned
    /// by 90 degrees and stretched to stand across the road instead of along it.
    /// </summary>
    public static TheoryData<string, Func<StageLayout, StageLayout>, string> Faults => new()
    {
        { "checkpoint beside the road", l => WithCheckpoint(l, 1, c => c with { Pose = c.Pose with { Position = c.Pose.Position + new Vector3(40f, 0f, 0f) } }), "checkpoints[1].position: " },
        { "checkpoints out of order", l => WithCheckpoint(l, 2, _ => l.Checkpoints[0]), "checkpoints[2].position: only" },
        { "checkpoint too near the spawn", l => WithCheckpoint(l, 0, c => c with { Pose = l.Spawn with { Position = l.Spawn.Position + new Vector3(0f, 0f, 10f) } }), "checkpoints[0].position: only 10" },
        { "finish before the last checkpoint", l => l with { Finish = l.Finish with { Pose = l.Checkpoints[^1].Pose } }, "finish.position: only 0" },
        { "spawn facing backwards", l => l with { Spawn = l.Spawn with { Yaw = l.Spawn.Yaw + 180f } }, "spawn: does not face along the road" },
        { "barrier across the road", l => WithProp(l, new StageProp(StagePropType.Barrier, At(1f), new Vector3(0f, 90f, 0f), new Vector3(1f, 1f, 3f))), "leaves a gap of only" },
        { "two cones leaving 3 m", l => WithProps(l, Cone(At(-1.7f)), Cone(At(1.7f))), "leaves a gap of only 3" },
        { "hill on the road", l => l with { Hills = [new StageHill(new Vector2(0f, 20f), 10f, 2f)] }, "hills[0]: reaches onto the road" },
        { "route too long for the countdown", l => l with { Road = Stretched(l.Road, 20f), Finish = l.Finish with { Pose = l.Finish.Pose with { Position = l.Finish.Pose.Position * 20f } } }, "road: the route takes" },
    };

    /// <summary>
    /// The 3 m wide spot falls below the 3.5 m that a bay needs. The last row makes the finish the
    /// spot itself, since on a parking stage the two may not be the same size.
    /// </summary>
    public static TheoryData<string, Func<StageLayout, StageLayout>, string> ParkingFaults => new()
    {
        { "car in the spot", l => WithProp(l, new StageProp(StagePropType.ParkedCar, l.ParkingSpot!.Pose.Position, new Vector3(0f, l.ParkingSpot.Pose.Yaw, 0f), Vector3.One)), "stands in the parking spot" },
        { "spot narrower than the gap", l => l with { ParkingSpot = l.ParkingSpot! with { Size = l.ParkingSpot.Size with { X = 3f } } }, "parkingSpot.size: a bay spot needs at least 3.5" },
        { "spot far from the road", l => l with { ParkingSpot = l.ParkingSpot! with { Pose = l.ParkingSpot.Pose with { Position = l.ParkingSpot.Pose.Position + new Vector3(30f, 0f, 0f) } } }, "parkingSpot.position: does not touch the road" },
        { "finish as large as the spot", l => l with { Finish = l.ParkingSpot! }, "finish: on a parking stage" },
    };

    // The multi-storey stage: its spot, finish and the cars around them stand on a raised deck.
    public static TheoryData<string, Func<StageLayout, StageLayout>, string> DeckFaults => new()
    {
        { "spot left at ground level under the deck", l => l with { ParkingSpot = Lowered(l.ParkingSpot!) }, "parkingSpot.position: stands at 0 m, but the deck's top there is at 3 m" },
        { "finish left at ground level under the deck", l => l with { Finish = Lowered(l.Finish) }, "finish.position: stands at 0 m, but the deck's top" },
        { "parked car sunk into the deck", l => l with { Props = [.. l.Props.Select(p => p.Type == StagePropType.ParkedCar && p.Position.Y > 0f ? p with { Position = p.Position with { Y = 0f } } : p)] }, "stands at 0 m, but the deck's top there is at 3 m" },
        { "deck taken away from under the spot", l => l with { Props = [.. l.Props.Where(p => p.Type != StagePropType.Deck)] }, "parkingSpot.position: stands at 3 m, but the ground there is at 0 m" },
    };

    /// <summary>
    /// Looks for the expected text among all problems, because one edit can break several rules at
    /// once: a route stretched 20 times also leaves the checkpoints where they were. On failure the
    /// message lists everything that was found.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void CareerFaultIsNamed(string fault, Func<StageLayout, StageLayout> breakIt, string expected)
    {
        var problems = StageRouteCheck.Problems(breakIt(Load(1)));
        Assert.True(problems.Any(p => p.Contains(expected, StringComparison.Ordinal)), $"{fault}: got [{string.Join("; ", problems)}]");
    }

    /// <summary>
    /// Same search as for career faults, on stage 16, whose layout has the parking spot that these
    /// edits dereference.
    /// </summary>
    [Theory]
    [MemberData(nameof(ParkingFaults))]
    public void ParkingFaultIsNamed(string fault, Func<StageLayout, StageLayout> breakIt, string expected)
    {
        var problems = StageRouteCheck.Problems(breakIt(Load(16)));
        Assert.True(problems.Any(p => p.Contains(expected, StringComparison.Ordinal)), $"{fault}: got [{string.Join("; ", problems)}]");
    }

    [Theory]
    [MemberData(nameof(DeckFaults))]
    public void DeckFaultIsNamed(string fault, Func<StageLayout, StageLayout> breakIt, string expected)
    {
        var layout = Load(29);
        // The untouched stage must be clean first; otherwise a problem it already had could pass
        // for the one the edit should cause.
        Assert.Empty(StageRouteCheck.Problems(layout));
        var problems = StageRouteCheck.Problems(breakIt(layout));
        Assert.True(problems.Any(p => p.Contains(expected, StringComparison.Ordinal)), $"{fault}: got [{string.Join("; ", problems)}]");
    }

    /// <summary>
    /// Drops only the height to 0 and keeps x and z, so the volume ends up right under its place on
    /// the deck.
    /// </summary>
    private static StageVolume Lowered(StageVolume volume) => volume with { Pose = volume.Pose with { Position = volume.Pose.Position with { Y = 0f } } };

    /// <summary>
    /// Goes through the real loader, so a layout that does not parse throws here and never reaches
    /// the route check.
    /// </summary>
    private static StageLayout Load(int stage) =>
        StageLoader.Load(Path.Combine(StageFiles.OutputContent, StageCatalog.StagesFolder, StageCatalog.FileNameOf(stage)));

    // A point on the first straight, 30 m from the start, shifted sideways.
    private static Vector3 At(float lateral) => new(lateral, 0f, 30f);

    /// <summary>
    /// Unturned and at normal size, so the gap depends only on where the cones are placed.
    /// </summary>
    private static StageProp Cone(Vector3 position) => new(StagePropType.Cone, position, Vector3.Zero, Vector3.One);

    private static StageLayout WithProp(StageLayout layout, StageProp prop) => WithProps(layout, prop);

    /// <summary>
    /// Adds after the stage's own props, which stay in place and keep their indexes.
    /// </summary>
    private static StageLayout WithProps(StageLayout layout, params StageProp[] props) => layout with { Props = [.. layout.Props, .. props] };

    private static StageLayout WithCheckpoint(StageLayout layout, int index, Func<StageVolume, StageVolume> change)
    {
        // Works on a copy of the list: a with expression copies only the reference, so writing
        // into the list itself would alter the layout passed in too.
        var checkpoints = layout.Checkpoints.ToArray();
        checkpoints[index] = change(checkpoints[index]);
        return layout with { Checkpoints = checkpoints };
    }

    /// <summary>
    /// Scales about the origin, which multiplies the route length by the factor. The row that uses
    /// it scales the finish position by the same 20, so that the finish moves along with the end of
    /// the road.
    /// </summary>
    private static StageRoad Stretched(StageRoad road, float factor) =>
        road with { Points = road.Points.Select(p => p * factor).ToArray() };
}
