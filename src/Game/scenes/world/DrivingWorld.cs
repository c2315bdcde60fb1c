using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>The places of the driving scene: thirty stages, the checkpoint list, free-driving ground and shared objects.</summary>
/// <param name="LevelsStage">The career stages; element s − 1 is stage s (1..15).</param>
/// <param name="ParkingStage">The parking stages; element s − 16 is stage s (16..30).</param>
/// <param name="CP">Every checkpoint marker: 0..59 over stages 1..15, then the one revealed after the last.</param>
/// <param name="ParkingTargets">The parking spots' middles; element k − 1 serves stage k + 15.</param>
/// <param name="Stages">Everything each stage holds; element s − 1 is stage s.</param>
/// <param name="FreeDrive">The ground for driving with no stage chosen; null when a stage is chosen.</param>
/// <param name="Fireworks">The object tagged "Fireworks".</param>
/// <param name="Sun">The directional light.</param>
public sealed record DrivingWorld(
    IReadOnlyList<SceneObject> LevelsStage,
    IReadOnlyList<SceneObject> ParkingStage,
    IReadOnlyList<SceneObject> CP,
    IReadOnlyList<SceneObject> ParkingTargets,
    IReadOnlyList<StageObjects> Stages,
    StageObjects? FreeDrive,
    SceneObject Fireworks,
    Light Sun)
{
    /// <summary>The stage objects shown for a stage selection (31 plays stage 16), or the free-driving ground.</summary>
    public StageObjects? ShownFor(int stageSelection)
    {
        var stage = stageSelection == 31 ? 16 : stageSelection;
        return StageTables.IsStage(stage) ? Stages[stage - 1] : FreeDrive;
    }
}
