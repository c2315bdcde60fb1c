using System.Numerics;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes;

public static partial class DrivingScene
{
    /// <summary>Adds the level rules' components and panels to a built driving scene.</summary>
    private static void AddLevelRules(DrivingSceneObjects objects) =>
        LevelRules.Attach(objects.LevelRules.Game, LevelWorldOf(objects));

    /// <summary>The part of the driving scene that the level rules work on.</summary>
    internal static LevelWorld LevelWorldOf(DrivingSceneObjects objects)
    {
        var routes = new List<LevelRoute?>(objects.Stages.Count);
        foreach (var stage in objects.Stages)
        {
            routes.Add(RouteOf(stage));
        }

        return new LevelWorld
        {
            Cars = objects.cars,
            LevelsStage = objects.LevelsStage,
            ParkingStage = objects.ParkingStage,
            CP = objects.CP,
            ParkingTargets = TransformsOf(objects.parkingLevel),
            MainCamera = objects.MainCamera,
            Arrows = objects.Arrows,
            OtherCameras = objects.OtherCameras,
            Fireworks = objects.Fireworks,
            Routes = routes,
            Layouts = [.. objects.Stages.Select(static s => (StageLayout?)s.Layout)],
            GamePadPanel = objects.GamePadPanel,
        };
    }

    // A stage's route runs from the spawn point to its end: the finish gate, or for a parking stage the
    // approach to the spot and then the spot itself, which the autopilot parks into at the spot's heading.
    internal static LevelRoute? RouteOf(World.StageObjects stage)
    {
        var route = stage.Route;
        if (route.Count == 0)
        {
            return null;
        }

        if (stage.Layout.ParkingSpot is { } spot)
        {
            var size = new Vector2(spot.Size.X, spot.Size.Z);
            return new LevelRoute(Take(route, route.Count - 2), spot.Pose.Position, spot.Pose.Yaw, stage.Layout.ParkedHeading?.Yaw, size);
        }

        return new LevelRoute(Take(route, route.Count - 1), route[^1]);
    }

    private static List<Transform?> TransformsOf(IReadOnlyList<SceneObject> objects)
    {
        var transforms = new List<Transform?>(objects.Count);
        foreach (var o in objects)
        {
            transforms.Add(o.Transform);
        }

        return transforms;
    }

    private static List<Vector3> Take(IReadOnlyList<Vector3> route, int count)
    {
        var points = new List<Vector3>(Math.Max(0, count));
        for (var i = 0; i < count; i++)
        {
            points.Add(route[i]);
        }

        return points;
    }
}
