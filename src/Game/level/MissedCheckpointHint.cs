using System.Numerics;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// Shows the "Missed checkpoint" hint while the driven vehicle is well past, along the road, the career
/// checkpoint it has still to pass; the guidance arrow keeps pointing at that checkpoint, so it turns back.
/// </summary>
public sealed class MissedCheckpointHint : Component
{
    /// <summary>How far beyond a checkpoint, along the road, the vehicle is before it counts as passed by.</summary>
    public const float PassedByMetres = 40f;

    /// <summary>The hint's text.</summary>
    public const string Message = "Missed checkpoint";

    // Finding the vehicle along a long road walks every piece of it: ten times a second is soon enough.
    private const float CheckEvery = 0.1f;

    private float _sinceCheck = CheckEvery;
    private RoadProgress? _progress;
    private StageLayout? _checkpointLayout;
    private int _checkpointIndex;
    private float _checkpointAlong;

    /// <summary>Each stage's layout; element s - 1 is stage s.</summary>
    public IReadOnlyList<StageLayout?> Layouts { get; set; } = [];

    /// <summary>The object that shows the hint; switched on and off.</summary>
    public SceneObject? Hint { get; set; }

    /// <summary>Whether the vehicle at <paramref name="vehicle"/> has driven more than <see cref="PassedByMetres"/> beyond <paramref name="checkpoint"/>.</summary>
    public static bool IsPassedBy(StageRoad road, Vector2 checkpoint, Vector2 vehicle)
    {
        ArgumentNullException.ThrowIfNull(road);
        return road.Locate(vehicle).Along - road.Locate(checkpoint).Along > PassedByMetres;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _sinceCheck += Game.Time.DeltaTime;
        if (_sinceCheck < CheckEvery || Hint is null)
        {
            return;
        }

        _sinceCheck = 0f;
        var missed = IsMissing();
        if (Hint.ActiveSelf != missed)
        {
            Hint.SetActive(missed);
        }
    }

    private bool IsMissing()
    {
        var stage = MenuManager.StageSelection;
        if (stage is < 1 or > StageTables.LastCareerStage || stage > Layouts.Count || Layouts[stage - 1] is not { } layout)
        {
            return false;
        }

        var next = CarCollision.n - StageTables.FirstCheckpointIndex(stage);
        if (next < 0 || next >= layout.Checkpoints.Count || CarCollision.OfDrivenVehicle(Game) is not { } vehicle)
        {
            return false;
        }

        // As IsPassedBy works it out; the checkpoint's place along the road is kept until the next one is due.
        if (!ReferenceEquals(_progress?.Road, layout.Road))
        {
            _progress = new RoadProgress(layout.Road);
        }

        if (!ReferenceEquals(_checkpointLayout, layout) || _checkpointIndex != next)
        {
            (_checkpointLayout, _checkpointIndex) = (layout, next);
            _checkpointAlong = _progress.Along(layout.Checkpoints[next].Pose.Ground);
        }

        var position = vehicle.Transform.Position;
        return _progress.Along(new Vector2(position.X, position.Z)) - _checkpointAlong > PassedByMetres;
    }
}
