using CheckpointDrive.Game.Menu;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// Lets the autopilot play the stage being driven: it drives the active vehicle along the stage's route to
/// the finish (or into the parking spot). Scripts and tests switch it on; players never see it.
/// </summary>
public sealed class LevelAutopilot : Component
{
    /// <summary>The route of each stage; element s - 1 is stage s.</summary>
    public IReadOnlyList<LevelRoute?> Routes = [];

    /// <summary>The vehicle objects; element v - 1 is garage vehicle v.</summary>
    public IReadOnlyList<SceneObject?> Cars = [];

    /// <summary>The autopilot driving now, or null.</summary>
    public Autopilot? Pilot { get; private set; }

    /// <summary>Starts driving the chosen vehicle through the current stage; false (with a log line) when it cannot.</summary>
    public bool Engage()
    {
        var stage = MenuManager.StageSelection;
        var index = MenuManager.TruckSelection - 1;
        var car = index >= 0 && index < Cars.Count ? Cars[index] : null;
        var controller = car?.GetComponent<VehicleController>();
        var route = stage >= 1 && stage <= Routes.Count ? Routes[stage - 1] : null;
        if (controller is null || route is null)
        {
            Game.Log.Warning($"Autopilot: nothing to drive on stage {stage} with vehicle {MenuManager.TruckSelection}");
            return false;
        }

        Pilot = Follow(controller, route);
        return true;
    }

    /// <summary>
    /// Starts an autopilot on <paramref name="controller"/> along <paramref name="route"/>: to its finish, into
    /// its parking spot, backed into the spot when the stage asks for the vehicle to face out of it, or
    /// parallel parked when the stage asks for it to face along a long spot at the kerb.
    /// </summary>
    public static Autopilot Follow(VehicleController controller, LevelRoute route)
    {
        ArgumentNullException.ThrowIfNull(route);
        return route switch
        {
            { ParkYawDegrees: { } yaw, FacingYawDegrees: { } facing } when Autopilot.FacesOutOf(yaw, facing) =>
                Autopilot.ReverseIn(controller, route.Points, route.End, yaw, route.SpotSize),
            { ParkYawDegrees: { } yaw, FacingYawDegrees: not null } when route.SpotSize.Y > route.SpotSize.X * 2f =>
                Autopilot.ParallelIn(controller, route.Points, route.End, yaw, route.SpotSize),
            { ParkYawDegrees: { } yaw } => Autopilot.Park(controller, route.Points, route.End, yaw),
            _ => Autopilot.Drive(controller, route.Points, route.End),
        };
    }

    /// <summary>Gives the vehicle back to the player.</summary>
    public void Disengage()
    {
        Pilot?.Stop();
        Pilot = null;
    }
}
