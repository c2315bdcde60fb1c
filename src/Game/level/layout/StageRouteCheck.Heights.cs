using System.Numerics;

namespace CheckpointDrive.Game.Level;

// What stands on a stage stands on something: on a car-park deck's top where a deck covers its place, on the
// ground everywhere else. A spot left at ground level under a deck could never be reached, and one raised
// over open ground would be driven under.
public static partial class StageRouteCheck
{
    private const float HeightTolerance = 0.05f;

    private static void CheckHeights(StageLayout layout, List<string> problems)
    {
        for (var i = 0; i < layout.Props.Count; i++)
        {
            var prop = layout.Props[i];
            if (IsObstacle(prop.Type))
            {
                CheckStandsOnSurface(layout, $"props[{i}]", prop.Position, problems);
            }
        }

        if (layout.ParkingSpot is { } spot)
        {
            CheckStandsOnSurface(layout, "parkingSpot", spot.Pose.Position, problems);
            CheckStandsOnSurface(layout, "finish", layout.Finish.Pose.Position, problems);
        }
    }

    /// <summary>The height of what a vehicle drives on at a ground point: a deck's top there, or the ground's 0.</summary>
    public static float SurfaceHeight(StageLayout layout, Vector2 ground)
    {
        ArgumentNullException.ThrowIfNull(layout);
        foreach (var prop in layout.Props)
        {
            if (prop.Type == StagePropType.Deck && StageFootprint.Of(prop).Contains(ground))
            {
                return prop.Position.Y + prop.Scale.Y;
            }
        }

        return 0f;
    }

    private static void CheckStandsOnSurface(StageLayout layout, string name, Vector3 position, List<string> problems)
    {
        var surface = SurfaceHeight(layout, new Vector2(position.X, position.Z));
        if (MathF.Abs(position.Y - surface) > HeightTolerance)
        {
            var under = surface > 0f ? "the deck's top" : "the ground";
            problems.Add($"{name}.position: stands at {position.Y:0.##} m, but {under} there is at {surface:0.##} m");
        }
    }
}
