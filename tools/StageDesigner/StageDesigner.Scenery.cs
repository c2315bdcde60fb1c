/*
 * Places trees at random steps along the road, then tries a number of buildings and hills that
 * grows with the stage, adding them to the stage file. Trees and buildings pass through IsClear,
 * which reads the file's water, so the water must be listed before this runs; hills measure only
 * their distance from the road. The draws share one random sequence, so adding or reordering one
 * shifts the scenery after it.
 */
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

        // Whole-number division: stage 10 gives 2 + 3 = 5 tries, and a spot that fails is dropped,
        // not retried.
        for (var i = 0; i < 2 + (stage / 3); i++)
        {
            var along = random.Range(20f, road.Length - 20f);
            var scale = new Vector3(random.Range(0.8f, 1.6f), random.Range(0.6f, 2.5f), random.Range(0.8f, 1.6f));
            var side = random.Chance(0.5f) ? 1f : -1f;
            var ground = road.Beside(along, side * ((width / 2f) + 14f + random.Range(0f, 20f)));
            // The margin follows the wider side: at scale 1.6 it is 14.4 m, so a spot 14 m from
            // the road's edge is refused.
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
            // Measured against the whole road, so a hill placed beside one stretch is dropped if a
            // bend brings another within 4 m of its rim.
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
            // The margin is a half-size: 3 m tests an unturned 6 m square around the spot.
            if (area.Overlaps(new StageFootprint(ground, new Vector2(margin), 0f)))
            {
                return false;
            }
        }

        return true;
    }
}
