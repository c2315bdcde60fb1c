using System.Numerics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>Builds the driving scene's world from the stage layouts.</summary>
public static class WorldBuilder
{
    private const float ParkingRingHeight = 2.6f;
    private const float ParkingRingDepth = 2f;

    // A driver swinging into a narrow spot crosses its mouth off its axis: the ring's trigger reaches past the spot's sides.
    private const float ParkingRingReach = 1.5f;

    /// <summary>
    /// Builds all thirty stages (only the one for <paramref name="stageSelection"/> left showing, and only
    /// shown stages get their geometry), the checkpoint list of 61 markers, and, when no stage is chosen,
    /// open ground for free driving. Stages whose layout did not load become plain fallbacks, and the log says so.
    /// </summary>
    public static DrivingWorld Build(GameInstance game, StageCatalog catalog, int stageSelection)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(catalog);
        var assets = CreateAssets(game);
        var shown = stageSelection == 31 ? 16 : stageSelection;
        var levels = game.CreateObject("LevelsStage");
        var parking = game.CreateObject("ParkingStage");
        var stages = new List<StageObjects>();
        var markers = new List<SceneObject>();
        var targets = new List<SceneObject>();
        for (var stage = 1; stage <= StageTables.StageCount; stage++)
        {
            var layout = LayoutOf(game, catalog, stage);
            var mode = StageTables.ModeOf(stage);
            var built = StageBuilder.Build(mode == StageMode.Career ? levels : parking, layout, assets, Math.Max(0, StageTables.FirstCheckpointIndex(stage)));
            built.Root.SetActive(stage == shown);
            stages.Add(built);
            markers.AddRange(built.Checkpoints);
            if (built.ParkingTarget is { } target)
            {
                target.Name = "parkingLevel" + (stage - StageTables.LastCareerStage).ToString(System.Globalization.CultureInfo.InvariantCulture);
                targets.Add(target);
            }
        }

        markers.Add(LastMarker(stages[StageTables.LastCareerStage - 1], assets.Textures));
        if (StageTables.IsStage(shown) && stages[shown - 1].Layout.ParkingSpot is { } spot)
        {
            markers[StageTables.ParkingCheckpointIndex] = ParkingCheckpoint(stages[shown - 1], spot, assets.Textures);
        }

        StageObjects? freeDrive = null;
        if (!StageTables.IsStage(shown))
        {
            var ground = game.CreateObject("FreeDrive");
            freeDrive = StageBuilder.Build(ground, FallbackLayouts.FreeDrive(catalog.Get(1)), assets, 0, withGates: false);
        }

        return new DrivingWorld(
            stages.GetRange(0, StageTables.LastCareerStage).ConvertAll(s => s.Root),
            stages.GetRange(StageTables.LastCareerStage, StageTables.StageCount - StageTables.LastCareerStage).ConvertAll(s => s.Root),
            markers,
            targets,
            stages,
            freeDrive,
            assets.Fireworks,
            assets.Sun);
    }

    private static StageLayout LayoutOf(GameInstance game, StageCatalog catalog, int stage)
    {
        if (catalog.Get(stage) is { } layout)
        {
            return layout;
        }

        game.Log.Error($"Driving scene: {StageCatalog.FileNameOf(stage)}: stage {stage} is played on a plain practice road instead");
        return FallbackLayouts.For(stage);
    }

    // A parking stage's one checkpoint is a ring across the open end of its spot, passed on the way in; it
    // takes its entry of the checkpoint list in the scene built for that stage, where stage 15's marker
    // there is never shown.
    private static SceneObject ParkingCheckpoint(StageObjects stage, StageVolume spot, WorldTextures textures)
    {
        var mouth = StageRoute.SpotEntrance(stage.Layout.Road, spot);
        var gate = new StageVolume(new StagePose(new Vector3(mouth.X, spot.Pose.Position.Y, mouth.Y), spot.Pose.Yaw), new Vector3(spot.Size.X + (2f * ParkingRingReach), ParkingRingHeight, ParkingRingDepth));
        var ring = StageBuilder.Marker(stage.Root, StageTables.ParkingCheckpointIndex, gate, textures, shown: true);
        ring.AddComponent<RingFade>();
        return ring;
    }

    // The entry revealed after the last career checkpoint: high above stage 15's finish, out of reach.
    private static SceneObject LastMarker(StageObjects stage15, WorldTextures textures)
    {
        var finish = stage15.Layout.Finish;
        var gate = new StageVolume(new StagePose(finish.Pose.Position + new Vector3(0f, 40f, 0f), finish.Pose.Yaw), new Vector3(6f, 4f, 1.5f));
        return StageBuilder.Marker(stage15.Root, StageTables.CheckpointListLength - 1, gate, textures, shown: false);
    }

    private static WorldAssets CreateAssets(GameInstance game)
    {
        var sun = game.CreateObject("Sun").AddComponent<Light>();
        var fireworks = game.CreateObject("Fireworks");
        fireworks.Tag = "Fireworks";
        var textures = new WorldTextures();
        fireworks.AddComponent<FireworksShow>().Setup(textures, 7);
        return new WorldAssets(new WorldMaterials(), textures, sun, fireworks);
    }
}
