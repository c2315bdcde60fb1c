using System.Numerics;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Tools.StageDesign;

// Career stages: longer, narrower and twistier roads with more obstacles as the number grows.
internal static partial class StageDesigner
{
    private static readonly int[] FordStages = [3, 6, 9, 12, 14];
    private static readonly int[] BridgeStages = [10, 12, 15];
    private static readonly int[] RampStages = [4, 8, 11, 13, 15];
    private static readonly string[] CareerGrounds = ["#5f9e4a", "#6fa84f", "#7c9a52", "#b8a46a", "#4f8a45"];
    private static readonly string[] CareerLight = ["morning", "noon", "evening", "noon", "night"];

    private static StageFile Career(int stage)
    {
        var random = new DesignRandom((uint)stage);
        var width = Round(10f - ((stage - 1) * 3f / 14f));
        var (road, switchbacks) = CareerRoad(stage, random);
        var file = Frame(stage, CareerLight[(stage - 1) % 5], CareerGrounds[(stage * 3) % 5]);
        file.Road = RoadOf(road, width, kerbs: stage >= 3);
        file.Spawn = Pose(road, 5f);
        var finishAlong = road.Length - 15f;
        var count = StageTables.CheckpointCount(stage);
        var taken = new List<float> { 5f, finishAlong };
        for (var i = 0; i < count; i++)
        {
            var along = 5f + ((finishAlong - 5f) * (i + 1) / (count + 1));
            file.Checkpoints!.Add(Gate(road, along, width, 1.5f));
            taken.Add(along);
        }

        file.Finish = Gate(road, finishAlong, width + 2f, 2f);
        AddCareerFeatures(file, stage, road, width, taken);
        foreach (var (start, side) in switchbacks)
        {
            AddSwitchbackWalls(file, start, side);
        }

        AddTrackLimits(file, road, width, stage);
        AddScenery(file, road, width, random, stage);
        return file;
    }

    // Metres of road a stage gets, set so that the autopilot on the first vehicle uses a rising share of
    // the countdown (from about 38 % on stage 1 to about 57 % on stage 15) and a player feels the clock.
    private static readonly float[] CareerRouteMetres =
    [
        1760f, 1780f, 1800f, 1820f, 1840f, 1860f, 2500f, 2530f, 2560f, 2600f, 2650f, 2750f, 2780f, 2800f, 4500f,
    ];

    private const float HairpinRadius = 11f;
    private const float SwitchbackApproach = 70f;
    private const float SwitchbackLeg = 40f;

    private static (RoadSketch Road, List<(Vector2 Start, float Side)> Switchbacks) CareerRoad(int stage, DesignRandom random)
    {
        var length = CareerRouteMetres[stage - 1];
        var radius = MathF.Max(14f, 45f - (2.2f * stage));
        var maxBend = 40f + (5f * stage);
        var hairpins = CountOfHairpins(stage);
        var hairpinSpacing = length / (hairpins + 1);
        var nextHairpin = hairpinSpacing;
        var road = new RoadSketch(Vector2.Zero, 0f).Straight(60f);
        var switchbacks = new List<(Vector2 Start, float Side)>();
        while (road.Length < length - 80f)
        {
            if (hairpins > 0 && road.Length >= nextHairpin)
            {
                switchbacks.Add(Switchback(road, random.Chance(0.5f) ? 1f : -1f));
                hairpins--;
                nextHairpin += hairpinSpacing;
                continue;
            }

            var bend = random.Range(25f, maxBend);
            // Keep the heading within ±80° of north, so that the road never runs back across itself.
            var sign = road.Heading + bend > 80f ? -1f : road.Heading - bend < -80f ? 1f : random.Chance(0.5f) ? 1f : -1f;
            var bendRadius = MathF.Max(12f, radius * random.Range(0.6f, 1.8f));
            var straight = random.Range(40f, 120f - (3f * stage));
            // The road ends on a straight of at least 60 m and is as long as the stage asks, to the metre.
            var room = length - 60f - road.Length - (bend * MathF.PI / 180f * bendRadius);
            if (room < 0f)
            {
                break;
            }

            road.Bend(sign * bend, bendRadius).Straight(MathF.Min(straight, room));
        }

        return (road.Straight(MathF.Max(60f, length - road.Length)), switchbacks);
    }

    private static int CountOfHairpins(int stage) => stage >= 9 ? 1 + ((stage - 9) * 2 / 5) : 0;

    // Two hairpins that climb sideways: north, back south on a leg beside it, and north again on a third.
    // The road turns north first and runs on far enough that neither the road before nor after comes near.
    // Returns where the first northward leg starts and the side (1 right, -1 left) the legs step to.
    private static (Vector2 Start, float Side) Switchback(RoadSketch road, float side)
    {
        if (MathF.Abs(road.Heading) > 1f)
        {
            road.Bend(-road.Heading, 30f);
        }

        var start = road.Points[^1];
        road.Straight(SwitchbackApproach).Bend(side * 180f, HairpinRadius).Straight(SwitchbackLeg).Bend(-side * 180f, HairpinRadius).Straight(90f);
        return (start, side);
    }

    // A wall of barriers down the middle between each two legs, so that cutting across a switchback takes
    // longer than driving it: from beyond the hairpin that leaves it to past the end of the legs beside it.
    private static void AddSwitchbackWalls(StageFile file, Vector2 start, float side)
    {
        var lowerHairpin = SwitchbackApproach - SwitchbackLeg;
        AddNorthWall(file, start + new Vector2(side * HairpinRadius, 0f), 0f, SwitchbackApproach);
        AddNorthWall(file, start + new Vector2(side * 3f * HairpinRadius, 0f), lowerHairpin, SwitchbackApproach + HairpinRadius + 10f);
    }

    private static void AddNorthWall(StageFile file, Vector2 foot, float from, float to)
    {
        for (var y = from; y <= to; y += 3f)
        {
            file.Props!.Add(Prop(StagePropType.Barrier, foot + new Vector2(0f, y), 0f));
        }
    }

    private static void AddCareerFeatures(StageFile file, int stage, RoadSketch road, float width, List<float> taken)
    {
        var gap = Round(6f - ((stage - 1) * 2.4f / 14f));
        for (var i = 0; i < (stage + 1) / 2 && stage >= 2; i++)
        {
            AddAtFreeStraight(road, taken, 30f, along => AddChicane(file, road, along, width, gap));
        }

        if (stage >= 5)
        {
            AddAtFreeStraight(road, taken, 30f, along => AddConeNarrowing(file, road, along, gap));
        }

        if (Array.IndexOf(RampStages, stage) >= 0)
        {
            AddAtFreeStraight(road, taken, 20f, along =>
                file.Props!.Add(Prop(StagePropType.Ramp, road.PointAt(along), road.HeadingAt(along))));
        }

        if (Array.IndexOf(FordStages, stage) >= 0)
        {
            AddAtFreeStraight(road, taken, 30f, along => file.Water!.Add(new StageWaterFile
            {
                Center = V2(road.PointAt(along)),
                Size = [Round(width + 16f), 12f + stage],
                Yaw = Round(road.HeadingAt(along)),
            }));
        }

        if (Array.IndexOf(BridgeStages, stage) >= 0)
        {
            AddAtFreeStraight(road, taken, 40f, along => AddBridge(file, road, along, width));
        }
    }

    private static void AddAtFreeStraight(RoadSketch road, List<float> taken, float length, Action<float> place)
    {
        foreach (var (start, end) in road.Straights)
        {
            for (var along = start + (length / 2f) + 5f; along < end - (length / 2f) - 5f; along += 10f)
            {
                if (taken.TrueForAll(t => MathF.Abs(t - along) > (length / 2f) + 15f))
                {
                    taken.Add(along);
                    place(along);
                    return;
                }
            }
        }

        throw new InvalidOperationException($"no free straight of {length} m left");
    }

    // Two barriers from alternate edges, 12 m apart, each leaving a gap of the stage's width.
    private static void AddChicane(StageFile file, RoadSketch road, float along, float width, float gap)
    {
        var blocked = width - gap;
        for (var side = -1; side <= 1; side += 2)
        {
            var at = along + (side * 6f);
            var lateral = side * ((width / 2f) - (blocked / 2f));
            var scale = new Vector3(1f, 1f, blocked / 3f);
            file.Props!.Add(Prop(StagePropType.Barrier, road.Beside(at, lateral), road.HeadingAt(at) + 90f, scale));
        }
    }

    // Two rows of cones that squeeze the road to the stage's gap for 20 m.
    private static void AddConeNarrowing(StageFile file, RoadSketch road, float along, float gap)
    {
        for (var at = along - 10f; at <= along + 10f; at += 2.5f)
        {
            file.Props!.Add(Prop(StagePropType.Cone, road.Beside(at, -(gap / 2f) - 0.25f), 0f));
            file.Props!.Add(Prop(StagePropType.Cone, road.Beside(at, (gap / 2f) + 0.25f), 0f));
        }
    }

    // A river across the road, carried over it on a deck as long as the river is wide along the road.
    private static void AddBridge(StageFile file, RoadSketch road, float along, float width)
    {
        var heading = road.HeadingAt(along);
        file.Water!.Add(new StageWaterFile { Center = V2(road.PointAt(along)), Size = [80f, 14f], Yaw = Round(heading) });
        file.Props!.Add(Prop(StagePropType.Bridge, road.PointAt(along), heading, new Vector3((width + 1f) / 8f, 1f, 24f)));
    }
}
