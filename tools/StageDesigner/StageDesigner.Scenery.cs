using System.Numerics;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Tools.StageDesign;

// Trees, buildings and hills beside the road, kept clear of the road and of water.
internal static partial class StageDesigner
{
    private static void AddScenery(StageFile file, RoadSketch road, float width, DesignRandom random, int stage)
    {
        var centre = new StageRoad(width, false, road.Points);
        for (var along = 10f; along < road.Length; along += random.Range(12f, 24f))
        {
            var side = random.Chance(0.5f) ? 1f : -1f;
            var ground = road.Beside(along, side * ((width / 2f) + random.Range(4f, 16f)));
            if (IsClear(file, centre, ground, 3f))
            {
                var size = random.Range(0.8f, 1.5f);
                file.Props!.Add(Prop(StagePropType.Tree, ground, random.Range(0f, 360f), new Vector3(size)));
            }
        }

        for (var i = 0; i < 2 + (stage / 3); i++)
        {
            var along = random.Range(20f, road.Length - 20f);
            var scale = new Vector3(random.Range(0.8f, 1.6f), random.Range(0.6f, 2.5f), random.Range(0.8f, 1.6f));
            var side = random.Chance(0.5f) ? 1f : -1f;
            var ground = road.Beside(along, side * ((width / 2f) + 14f + random.Range(0f, 20f)));
            if (IsClear(file, centre, ground, 9f * MathF.Max(scale.X, scale.Z)))
            {
                file.Props!.Add(Prop(StagePropType.Building, ground, road.HeadingAt(along), scale));
            }
        }

        AddHills(file, road, centre, random, 3 + (stage / 4));
    }

    private static void AddHills(StageFile file, RoadSketch road, StageRoad centre, DesignRandom random, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var radius = random.Range(18f, 40f);
            var along = random.Range(0f, road.Length);
            var side = random.Chance(0.5f) ? 1f : -1f;
            var ground = road.Beside(along, side * ((centre.Width / 2f) + radius + random.Range(8f, 40f)));
            if (centre.Locate(ground).Distance > radius + (centre.Width / 2f) + 4f)
            {
                var height = Round(radius * random.Range(0.1f, 0.3f));
                file.Hills!.Add(new StageHillFile { Center = V2(ground), Radius = Round(radius), Height = height });
            }
        }
    }

    private static bool IsClear(StageFile file, StageRoad centre, Vector2 ground, float margin)
    {
        if (centre.Locate(ground).Distance < (centre.Width / 2f) + margin)
        {
            return false;
        }

        foreach (var water in file.Water!)
        {
            var area = new StageFootprint(new Vector2(water!.Center![0], water.Center[1]), new Vector2(water.Size![0], water.Size[1]) / 2f, water.Yaw ?? 0f);
            if (area.Overlaps(new StageFootprint(ground, new Vector2(margin), 0f)))
            {
                return false;
            }
        }

        return true;
    }

    // What each stage is known by: the first stands in view of the start, the others further along the route.
    private static readonly StagePropType[][] Landmarks =
    [
        [StagePropType.Windmill, StagePropType.WaterTower], [StagePropType.WaterTower, StagePropType.Windmill],
        [StagePropType.ClockTower, StagePropType.Windmill], [StagePropType.Crane, StagePropType.WaterTower],
        [StagePropType.Lighthouse, StagePropType.ClockTower], [StagePropType.WaterTower, StagePropType.Lighthouse],
        [StagePropType.ClockTower, StagePropType.Crane], [StagePropType.Windmill, StagePropType.Windmill],
        [StagePropType.WaterTower, StagePropType.Crane], [StagePropType.Lighthouse, StagePropType.WaterTower],
        [StagePropType.Crane, StagePropType.Lighthouse], [StagePropType.Windmill, StagePropType.ClockTower],
        [StagePropType.ClockTower, StagePropType.WaterTower], [StagePropType.Lighthouse, StagePropType.Windmill],
        [StagePropType.Windmill, StagePropType.Crane, StagePropType.Lighthouse],
        [StagePropType.ClockTower], [StagePropType.WaterTower], [StagePropType.Crane], [StagePropType.Lighthouse],
        [StagePropType.Windmill], [StagePropType.Crane], [StagePropType.ClockTower], [StagePropType.WaterTower],
        [StagePropType.Lighthouse], [StagePropType.Windmill], [StagePropType.Crane], [StagePropType.ClockTower],
        [StagePropType.Lighthouse], [StagePropType.WaterTower], [StagePropType.Crane],
    ];

    // Each landmark beside the road where nothing else stands: the first a little ahead of the spawn point,
    // so it is in the first view, the others spread along the rest of the route.
    private static void AddLandmarks(StageFile file, int stage)
    {
        var layout = LayoutOf(file);
        var kinds = Landmarks[stage - 1];
        var length = layout.Road.Length;
        for (var i = 0; i < kinds.Length; i++)
        {
            var from = i == 0 ? MathF.Min(50f, length * 0.3f) : length * (0.2f + (0.6f * i / kinds.Length));
            // In town the landmarks stand taller, to show over the roofs of the streets.
            var size = stage > StageTables.LastCareerStage ? 1.6f : 1f;
            if (PlaceLandmark(layout, kinds[i], size, from, length, i == 0 ? FirstViewOffsets : AlongsideOffsets) is { } prop)
            {
                file.Props!.Add(prop);
                layout = LayoutOf(file);
            }
        }
    }

    // Metres beyond the road's edge tried for a landmark, in turn. The first stands well out to one side, so
    // that from the spawn point it shows beside the start panel rather than behind it.
    private static readonly float[] FirstViewOffsets = [24f, -24f, 32f, -32f, 16f, -16f, 8f, -8f];
    private static readonly float[] AlongsideOffsets = [8f, -8f, 16f, -16f, 26f, -26f];

    private static StagePropFile? PlaceLandmark(StageLayout layout, StagePropType type, float size, float from, float length, float[] offsets)
    {
        var probe = new StageProp(type, Vector3.Zero, Vector3.Zero, new Vector3(size));
        var half = StageFootprint.Of(probe).HalfSize.X;
        var places = StageRouteCheck.RoadPlaces(layout.Road, 10f);
        foreach (var (along, point) in places)
        {
            if (along < from || along > length - 10f)
            {
                continue;
            }

            var (_, _, _, direction) = layout.Road.LocateOnPiece(point);
            var right = new Vector2(direction.Y, -direction.X);
            foreach (var offset in offsets)
            {
                var lateral = MathF.Sign(offset) * ((layout.Road.Width / 2f) + half + MathF.Abs(offset));
                var ground = point + (right * lateral);
                var facing = -right * MathF.Sign(offset);
                var yaw = MathF.Atan2(facing.X, facing.Y) * 180f / MathF.PI;
                if (IsFreeGround(layout, new StageFootprint(ground, new Vector2(half + 3f), yaw)))
                {
                    return Prop(type, ground, yaw, size == 1f ? null : new Vector3(size));
                }
            }
        }

        return null;
    }

    private static bool IsFreeGround(StageLayout layout, StageFootprint area)
    {
        var reach = area.HalfSize.X * 1.42f;
        if (layout.Road.Locate(area.Center).Distance < (layout.Road.Width / 2f) + reach + 2f)
        {
            return false;
        }

        foreach (var hill in layout.Hills)
        {
            if (Vector2.Distance(hill.Center, area.Center) < hill.Radius + reach)
            {
                return false;
            }
        }

        foreach (var water in layout.Water)
        {
            if (new StageFootprint(water.Center, water.Size / 2f, water.Yaw).Overlaps(area))
            {
                return false;
            }
        }

        if (layout.ParkingSpot is { } spot && StageFootprint.Of(spot).Overlaps(area))
        {
            return false;
        }

        return layout.Props.All(p => !StageFootprint.Of(p).Overlaps(area));
    }
}
