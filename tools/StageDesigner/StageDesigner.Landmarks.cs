using System.Numerics;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Tools.StageDesign;

// Landmarks beside the road: what a player knows each stage by.
internal static partial class StageDesigner
{
    // How far along the road beyond where the search starts the first landmark may stand, so that it stays
    // near enough the start to be known by.
    private const float FirstViewReach = 190f;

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

    // Metres beyond the road's edge tried for a landmark, in turn. The first stands well out to one side, so
    // that from the spawn point it shows beside the start panel rather than behind it.
    private static readonly float[] FirstViewOffsets = [24f, -24f, 32f, -32f, 16f, -16f, 8f, -8f, 40f, -40f];
    private static readonly float[] AlongsideOffsets = [8f, -8f, 16f, -16f, 26f, -26f];

    // Each landmark beside the road where nothing else stands: the first a little ahead of the spawn point,
    // where the start's view shows it clear of the start panel and the driving screen's chips and controls,
    // the others spread along the rest of the route.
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
            var place = i == 0
                ? InFirstView(layout, kinds[i], size, (from, from + FirstViewReach))
                : PlaceLandmark(layout, kinds[i], size, (from, length), AlongsideOffsets, _ => true);
            if (place is { } prop)
            {
                file.Props!.Add(prop);
                layout = LayoutOf(file);
            }
        }
    }

    // The nearest place where the start's view shows its very top, over the roofs or once the buildings in the
    // way are built lower; else some of its top third (its lamp, clock, tank or sails), else of its upper half;
    // else the nearest free place.
    private static StagePropFile? InFirstView(StageLayout layout, StagePropType type, float size, (float From, float To) stretch)
    {
        var cover = DrivingScreenCover.AtStart;
        Func<StageProp, bool>[] wishes =
        [
            p => LandmarkSight.SeenFromStart(layout, p, cover, LandmarkSight.Top),
            p => ShowsOverLoweredRoofs(layout, p, LandmarkSight.Top),
            p => LandmarkSight.SeenFromStart(layout, p, cover, LandmarkSight.TopThird),
            p => ShowsOverLoweredRoofs(layout, p, LandmarkSight.TopThird),
            p => ShowsOverLoweredRoofs(layout, p, LandmarkSight.UpperHalf),
            _ => true,
        ];
        return wishes.Select(wanted => PlaceLandmark(layout, type, size, stretch, FirstViewOffsets, wanted)).FirstOrDefault(p => p is not null);
    }

    // The first free place, nearest the start of the stretch, that <paramref name="wanted"/> accepts.
    private static StagePropFile? PlaceLandmark(StageLayout layout, StagePropType type, float size, (float From, float To) stretch, float[] offsets, Func<StageProp, bool> wanted)
    {
        var probe = new StageProp(type, Vector3.Zero, Vector3.Zero, new Vector3(size));
        var half = StageFootprint.Of(probe).HalfSize.X;
        foreach (var (along, point) in StageRouteCheck.RoadPlaces(layout.Road, 10f))
        {
            if (along < stretch.From || along > MathF.Min(stretch.To, layout.Road.Length - 10f))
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
                if (!IsFreeGround(layout, new StageFootprint(ground, new Vector2(half + 3f), yaw)))
                {
                    continue;
                }

                if (wanted(probe with { Position = new Vector3(ground.X, 0f, ground.Y), Rotation = new Vector3(0f, yaw, 0f) }))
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
