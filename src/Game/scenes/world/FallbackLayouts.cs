using System.Numerics;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>Plain stand-in stages for layouts that could not be used, and the open ground for free driving.</summary>
public static class FallbackLayouts
{
    private const float RoadLength = 420f;

    /// <summary>A straight road with the stage's number of checkpoints and its finish (or a parking spot).</summary>
    public static StageLayout For(int stage)
    {
        var mode = StageTables.ModeOf(stage);
        var count = StageTables.CheckpointCount(stage);
        var checkpoints = new List<StageVolume>();
        for (var k = 0; k < count; k++)
        {
            var z = 60f + ((RoadLength - 120f) * (k + 1) / (count + 1));
            checkpoints.Add(new StageVolume(new StagePose(new Vector3(0f, 0f, z), 0f), new Vector3(10f, 4f, 1.5f)));
        }

        StageVolume? spot = null;
        var finish = new StageVolume(new StagePose(new Vector3(0f, 0f, RoadLength - 30f), 0f), new Vector3(12f, 4f, 2f));
        if (mode == StageMode.Parking)
        {
            spot = new StageVolume(new StagePose(new Vector3(7f, 0f, 60f), 90f), new Vector3(4.6f, 0.1f, 5.5f));
            finish = new StageVolume(spot.Pose, new Vector3(0.6f, 2f, 0.6f));
        }

        return Plain(stage, mode, "Practice Road", checkpoints, finish, spot);
    }

    /// <summary>Open ground with a long straight road and no checkpoints, for driving with no stage chosen.</summary>
    public static StageLayout FreeDrive(StageLayout? template) =>
        template is null
            ? Plain(0, StageMode.Career, "Free Drive", [], new StageVolume(new StagePose(new Vector3(0f, 0f, RoadLength - 30f), 0f), new Vector3(12f, 4f, 2f)), null)
            : template with { Stage = 0, Name = "Free Drive", Checkpoints = [] };

    private static StageLayout Plain(int stage, StageMode mode, string name, IReadOnlyList<StageVolume> checkpoints, StageVolume finish, StageVolume? spot) => new()
    {
        FileName = StageCatalog.FileNameOf(Math.Max(stage, 0)),
        Stage = stage,
        Mode = mode,
        Name = name,
        Theme = new StageTheme(StageTimeOfDay.Noon, mode == StageMode.Parking ? 0x5A5D63 : 0x6FA84F),
        Spawn = new StagePose(new Vector3(0f, 0f, 5f), 0f),
        Road = new StageRoad(10f, true, [Vector2.Zero, new Vector2(0f, RoadLength)]),
        Checkpoints = checkpoints,
        Finish = finish,
        ParkingSpot = spot,
        Water = [],
        Props = [],
        Hills = [],
    };
}
