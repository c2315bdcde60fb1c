namespace CheckpointDrive.Game.Scenes.World;

/// <summary>Shows the on-screen steering wheel while the vehicle being driven steers by it.</summary>
public sealed class SteeringWheelDisplay : Component
{
    /// <summary>The wheel widget.</summary>
    public SceneObject? Wheel { get; set; }

    /// <summary>The scene's vehicles.</summary>
    public IReadOnlyList<SceneObject> Cars { get; set; } = [];

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (Wheel is null)
        {
            return;
        }

        var show = false;
        for (var i = 0; i < Cars.Count; i++)
        {
            if (Cars[i].ActiveInHierarchy && VehicleSwitches.Get(Cars[i]) is { SteeringWheel: true })
            {
                show = true;
                break;
            }
        }

        if (Wheel.ActiveSelf != show)
        {
            Wheel.SetActive(show);
        }
    }
}
