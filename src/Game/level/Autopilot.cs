using System.Numerics;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// Drives a <see cref="VehicleController"/> with the inputs a player has (steering, throttle, brake) along
/// a list of waypoints to a finish: pure-pursuit steering, slowing for bends and for the finish, backing
/// out when stuck, putting itself back on its wheels when overturned, and stopping at the finish (for a
/// parking spot, lined up with the spot's heading).
/// </summary>
public sealed partial class Autopilot : Component
{
    private readonly List<Vector2> _path = new(64);
    private VehicleController? _vehicle;
    private int _next;
    private float _stuckSeconds;
    private float _stateSeconds;
    private float _overturnedSeconds;
    private float _lastSteer;

    /// <summary>What it is doing now.</summary>
    public AutopilotState State { get; private set; }

    /// <summary>Whether it has stopped at the finish.</summary>
    public bool Arrived => State == AutopilotState.Arrived;

    /// <summary>The vehicle it drives.</summary>
    public VehicleController? Vehicle => _vehicle;

    /// <summary>The points it drives through, on the ground plane (x, z), the vehicle's start first and the finish last.</summary>
    public IReadOnlyList<Vector2> Path => _path;

    /// <summary>The index in <see cref="Path"/> of the point it heads for.</summary>
    public int NextPoint => _next;

    /// <summary>Fastest it drives, in metres a second (never above 90 % of the vehicle's top speed).</summary>
    public float CruiseSpeed { get; set; } = 16f;

    /// <summary>How close to the finish counts as there, in metres.</summary>
    public float ArriveRadius { get; set; } = 0.8f;

    /// <summary>Whether it stops at the finish (otherwise it drives through and on).</summary>
    public bool StopAtFinish { get; set; } = true;

    /// <summary>How many times it has backed out of a stuck place.</summary>
    public int Unstucks { get; private set; }

    /// <summary>How many times it has put the vehicle back on its wheels.</summary>
    public int Resets { get; private set; }

    /// <summary>
    /// Starts driving <paramref name="controller"/> through <paramref name="route"/> (in order) to
    /// <paramref name="finish"/>, stopping there. The autopilot sits on the vehicle's object; an existing one is reused.
    /// </summary>
    public static Autopilot Drive(VehicleController controller, IReadOnlyList<Vector3> route, Vector3 finish)
    {
        var pilot = controller.GetComponent<Autopilot>() ?? controller.Object.AddComponent<Autopilot>();
        pilot._reverseIn = false;
        pilot._parallel = false;
        pilot.Begin(controller, route, finish, null);
        return pilot;
    }

    /// <summary>
    /// Like <see cref="Drive"/>, ending parked in a spot centred on <paramref name="spot"/> and facing
    /// <paramref name="yawDegrees"/> (clockwise from +z, seen from above) or the opposite way, whichever the
    /// vehicle arrives closer to. A spot along the kerb, between parked vehicles, it enters from the lane at a
    /// slant, so it ends there nose first rather than lined up.
    /// </summary>
    public static Autopilot Park(VehicleController controller, IReadOnlyList<Vector3> route, Vector3 spot, float yawDegrees)
    {
        var pilot = controller.GetComponent<Autopilot>() ?? controller.Object.AddComponent<Autopilot>();
        pilot._reverseIn = false;
        pilot._parallel = false;
        pilot.Begin(controller, route, spot, yawDegrees);
        return pilot;
    }

    /// <summary>Stops driving and gives the vehicle back to the player.</summary>
    public void Stop()
    {
        State = AutopilotState.Idle;
        _vehicle?.ReleaseExternalInput();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_vehicle is null || State == AutopilotState.Idle || _vehicle.IsDestroyed)
        {
            return;
        }

        var dt = Game.Time.DeltaTime;
        if (dt <= 0f)
        {
            return;
        }

        if (KeepUpright(dt))
        {
            return;
        }

        _vehicle.SetExternalInput(Decide(dt));
    }

    private void Begin(VehicleController controller, IReadOnlyList<Vector3> route, Vector3 finish, float? parkYaw)
    {
        _vehicle = controller;
        BuildPath(route, finish, parkYaw);
        _next = 1;
        _stuckSeconds = 0f;
        _stateSeconds = 0f;
        _overturnedSeconds = 0f;
        LineUps = 0;
        State = AutopilotState.Driving;
        controller.SetExternalInput(VehicleInput.None);
    }

    private bool KeepUpright(float dt)
    {
        _overturnedSeconds = _vehicle!.IsOverturned ? _overturnedSeconds + dt : 0f;
        if (_overturnedSeconds < 1f)
        {
            return false;
        }

        _vehicle.ResetUpright();
        _overturnedSeconds = 0f;
        Resets++;
        return true;
    }
}
