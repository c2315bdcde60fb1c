/*
 * Builds the layout of one stage as a StageFile, in memory, from its stage number. Design picks a
 * career or parking builder by comparing the number with the last career stage, then passes the
 * result through two landmark steps. Frame supplies the parts of a file that depend on the stage
 * number, and the small helpers turn road sketches and ground vectors into the rounded number
 * arrays the file holds.
 */
using System.Numerics;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Tools.StageDesign;

/// <summary>
/// Lays out all thirty stages. The committed files under content/stages are its output; a test keeps them
/// in step (set CHECKPOINT_DRIVE_WRITE_STAGES=1 to rewrite them after changing a design here).
/// </summary>
internal static partial class StageDesigner
{
    /// <summary>
    /// Indexed by stage number minus one, so the order matters: stage 1 is "Meadow Lane" and stage
    /// 30 "Valet Master". A number outside 1 to 30 throws in Frame.
    /// </summary>
    private static readonly string[] Names =
    [
        "Meadow Lane", "Orchard Road", "Brook Ford", "Quarry Hop", "Pine Ridge",
        "Marsh Crossing", "Canyon Bends", "Windmill Jump", "Flood Plain", "River Bridge",
        "Harbour Twists", "Twin Rivers", "Summit Leap", "Storm Delta", "Grand Tour",
        "First Bay", "Corner Shop", "Supermarket", "Back Alley", "Office Block",
        "Station Yard", "Hotel Forecourt", "Dead End", "Stadium Lot", "Hospital Row",
        "Depot Squeeze", "Night Market", "Kerbside Pro", "Multistorey", "Valet Master",
    ];

    public static StageFile Design(int stage)
    {
        var file = stage <= StageTables.LastCareerStage ? Career(stage) : Parking(stage);
        // Both landmark steps work on the same file object, and the second runs once AddLandmarks
        // has finished.
        AddLandmarks(file, stage);
        KeepFirstLandmarkInSight(file);
        return file;
    }

    private static StageFile Frame(int stage, string timeOfDay, string ground) => new()
    {
        Version = StageLoader.FormatVersion,
        Stage = stage,
        Mode = stage <= StageTables.LastCareerStage ? "career" : "parking",
        Name = Names[stage - 1],
        Theme = new StageThemeFile { TimeOfDay = timeOfDay, Ground = ground },
        Checkpoints = [],
        Water = [],
        Props = [],
        Hills = [],
        Medals = MedalsOf(stage),
    };

    /// <summary>
    /// Position and heading are sampled at the same distance along, so the pose faces the way the
    /// road runs there.
    /// </summary>
    private static StagePoseFile Pose(RoadSketch road, float along) =>
        new() { Position = V3(road.PointAt(along)), Yaw = Round(road.HeadingAt(along)) };

    private static StageVolumeFile Gate(RoadSketch road, float along, float width, float depth) =>
        new() { Position = V3(road.PointAt(along)), Yaw = Round(road.HeadingAt(along)), Size = [Round(width), 4f, depth] };

    private static StageRoadFile RoadOf(RoadSketch road, float width, bool kerbs)
    {
        var points = new List<float[]?>();
        foreach (var point in road.Points)
        {
            points.Add(V2(point));
        }

        return new StageRoadFile { Width = width, Kerbs = kerbs, Points = points };
    }

    /// <summary>
    /// A null scale stays null in the file instead of becoming an explicit size of one.
    /// </summary>
    private static StagePropFile Prop(StagePropType type, Vector2 ground, float yaw, Vector3? scale = null) => new()
    {
        Type = StageValidator.JsonName(type),
        Position = V3(ground),
        Rotation = [0f, Round(Normalize(yaw)), 0f],
        Scale = scale is { } s ? [Round(s.X), Round(s.Y), Round(s.Z)] : null,
    };

    /// <summary>
    /// The remainder keeps the sign of its input, so a turn is added before the second one: -90
    /// gives 270, and 360 gives 0.
    /// </summary>
    private static float Normalize(float degrees) => ((degrees % 360f) + 360f) % 360f;

    /// <summary>
    /// The ground vector's Y becomes the third number, Z, since height sits in the middle.
    /// </summary>
    private static float[] V3(Vector2 ground, float y = 0f) => [Round(ground.X), y, Round(ground.Y)];

    private static float[] V2(Vector2 ground) => [Round(ground.X), Round(ground.Y)];

    private static float Round(float value) => MathF.Round(value, 2);
}
