using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Scenes.World;

/// <summary>
/// Connects the on-screen controls to the vehicle being driven: the pedals and the wheel drive it, the
/// steer buttons steer it while held, and the wheel shows only while the vehicle steers by it.
/// </summary>
public sealed class GamePadLink : Component
{
    private VehicleController? _driven;

    /// <summary>The controls.</summary>
    public GamePadObjects? Controls { get; set; }

    /// <summary>The scene's vehicles; the first active one is driven.</summary>
    public IReadOnlyList<SceneObject> Cars { get; set; } = [];

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Controls is null)
        {
            return;
        }

        var driven = Driven();
        if (driven != _driven)
        {
            _driven = driven;
            Controls.Accelerator.Vehicle = driven;
            Controls.Brake.Vehicle = driven;
            Controls.SteeringWheel.Vehicle = driven;
        }

        if (driven is null)
        {
            return;
        }

        var steer = (Controls.Right.IsHeld ? 1f : 0f) - (Controls.Left.IsHeld ? 1f : 0f);
        driven.SetTouchSteer(steer);
        var wheel = Controls.SteeringWheel.Object;
        if (wheel.ActiveSelf != driven.SteeringWheel)
        {
            wheel.SetActive(driven.SteeringWheel);
        }
    }

    private VehicleController? Driven()
    {
        for (var i = 0; i < Cars.Count; i++)
        {
            if (Cars[i].ActiveInHierarchy)
            {
                return Cars[i].GetComponent<VehicleController>();
            }
        }

        return null;
    }
}
