using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// Turns the guidance arrow toward the place to drive to next: in a career stage the checkpoint numbered
/// <see cref="CarCollision.n"/> while it belongs to the stage, in a parking stage the stage's parking spot.
/// </summary>
public sealed partial class LookAtCP : Component
{
    /// <summary>The target for a stage and checkpoint counter, or null when the arrow keeps its direction.</summary>
    public Transform? TargetFor(int stage, int counter)
    {
        if (stage is >= 1 and <= StageTables.LastCareerStage)
        {
            var first = StageTables.FirstCheckpointIndex(stage);
            var inStage = counter >= first && counter < first + StageTables.CheckpointCount(stage);
            return inStage ? Checkpoint(counter) : null;
        }

        if (stage is > StageTables.LastCareerStage and <= StageTables.StageCount)
        {
            return ParkingTarget(stage - StageTables.LastCareerStage);
        }

        return null;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var target = TargetFor(MenuManager.StageSelection, CarCollision.n);
        if (target is not null && !target.Object.IsDestroyed)
        {
            Transform.LookAt(target.Position, WorldAxes.Up);
        }
    }
}
