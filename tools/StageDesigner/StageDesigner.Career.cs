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
        var road = CareerRoad(stage, random);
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
        AddScenery(file, road, width, random, stage);
        return file;
    }

    private static RoadSketch CareerRoad(int stage, DesignRandom random)
    {
        var length = Math.Min(450f + (100f * stage), 0.6f * StageTables.Countdown(stage) * StageRouteCheck.PlanningSpeed);
        var radius = MathF.Max(14f, 45f - (2.2f * stage));
        var maxBend = 40f + (5f * stage);
        var road = new RoadSketch(Vector2.Zero, 0f).Straight(60f);
        while (road.Length < length - 80f)
        {
            var bend = random.Range(25f, maxBend);
            // Keep the heading within ±80° of north, so that the road never runs back across itself.
            var sign = road.Heading + bend > 80f ? -1f : road.Heading - bend < -80f ? 1f : random.Chance(0.5f) ? 1f : -1f;
            road.Bend(sign * bend, radius).Straight(random.Range(40f, 120f - (3f * stage)));
        }

        return road.Straight(MathF.Max(60f, length - road.Length));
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
