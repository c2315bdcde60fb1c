using System.Numerics;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Level;

// Reversing into a bay: drive on past it and stop where a full-lock arc backwards ends on the bay's axis,
// then back in following the axis, and pull forward to line up again when the tail reaches the mouth
// crooked or off the axis, or meets something.
public sealed partial class Autopilot
{
    private const float BackInSpeed = 1.8f;
    private const float PullForwardSpeed = 1.5f;
    private const float AxisLookAhead = 3f;
    private const float ApproachArrive = 0.8f;
    private const float PastAxis = 0.6f;
    private const float OutFromMouth = 2.5f;
    private const float AssumedWidth = 2.1f;
    private const float MouthWatch = 0.8f;
    private const float CommittedInside = 1.5f;
    private const float CrookedDegrees = 20f;
    private const float StraightDegrees = 3f;
    private const float OnAxis = 0.2f;
    private const float PulledOutLeast = 1.5f;
    private const float PulledOutMost = 4.5f;
    private const float PushStuckAfter = 1.2f;
    private const int MostLineUps = 8;

    private bool _reverseIn;
    private Vector2 _bayCentre;
    private Vector2 _bayAxis;
    private float _bayHalfLength;
    private float _bayHalfWidth;

    /// <summary>How many times it has pulled forward out of a bay to line up again.</summary>
    public int LineUps { get; private set; }

    /// <summary>Whether a vehicle facing <paramref name="facingYaw"/> in a spot of heading <paramref name="spotYaw"/> faces the other way along it.</summary>
    public static bool FacesOutOf(float spotYaw, float facingYaw) => MathF.Cos((facingYaw - spotYaw) * MathF.PI / 180f) < -0.5f;

    /// <summary>
    /// Like <see cref="Park"/>, but ending backed into the spot: it drives on past the spot, stops, and
    /// reverses in along the spot's axis, so that it ends facing out of the spot towards the lane it came by.
    /// </summary>
    public static Autopilot ReverseIn(VehicleController controller, IReadOnlyList<Vector3> route, Vector3 spot, float yawDegrees, Vector2 spotSize)
    {
        return IntoSpot(controller, route, spot, yawDegrees, spotSize, reverseIn: true, parallel: false);
    }

    private static Autopilot IntoSpot(VehicleController controller, IReadOnlyList<Vector3> route, Vector3 spot, float yawDegrees, Vector2 spotSize, bool reverseIn, bool parallel)
    {
        var pilot = controller.GetComponent<Autopilot>() ?? controller.Object.AddComponent<Autopilot>();
        pilot._reverseIn = reverseIn;
        pilot._parallel = parallel;
        pilot._bayHalfWidth = spotSize.X * 0.5f;
        pilot._bayHalfLength = spotSize.Y * 0.5f;
        pilot.Begin(controller, route, spot, yawDegrees);
        return pilot;
    }

    // The point the vehicle stops at before it backs in: past the bay along the lane by a turning radius,
    // and out from the bay's mouth by a little more, so that the arc back ends on the axis outside the bay.
    private void AddReverseApproach(Vector2 from, Vector2 end, Vector2 facing)
    {
        _bayCentre = end;
        _bayAxis = facing;
        var lane = from - _path[^2];
        lane = lane.LengthSquared() > 1e-4f ? Vector2.Normalize(lane) : new Vector2(facing.Y, -facing.X);
        lane = Vector2.Normalize(lane - (facing * Vector2.Dot(lane, facing)));
        var v = _vehicle!;
        var radius = TurningRadius(v);
        var mouth = end - (facing * _bayHalfLength);
        var mouthFromLane = Vector2.Dot(mouth - from, facing);
        var outward = MathF.Min(radius + OutFromMouth, (2f * mouthFromLane) - 1.4f);
        var approach = mouth - (facing * outward) + (lane * (radius + PastAxis + (v.Wheelbase * 0.5f)));
        AddPoint(from + (lane * 2f) + ((approach - from - (lane * 2f)) * 0.3f));
        _path.Add(approach);
    }

    private static float TurningRadius(VehicleController v) =>
        v.Wheelbase / MathF.Tan(MathF.Max(10f, v.Handling.MaxSteerAngle) * MathF.PI / 180f);

    private VehicleInput LineUp(float dt, Vector2 position, Vector2 forward, float speed)
    {
        var v = _vehicle!;
        var centreAlong = Vector2.Dot(position - _bayCentre, _bayAxis);
        if (State == AutopilotState.BackingIn)
        {
            if (centreAlong >= -0.15f)
            {
                Enter(AutopilotState.Arrived);
                return new VehicleInput(0f, 0f, 1f, true);
            }

            if (LineUps < MostLineUps && (IsCrookedAtMouth(position, forward, v) || IsPushingStill(speed, dt)))
            {
                LineUps++;
                Enter(AutopilotState.PullingForward);
            }
        }
        else if (IsLinedUpOutside(position, forward, centreAlong) || IsPushingStill(speed, dt))
        {
            Enter(AutopilotState.BackingIn);
        }

        return State == AutopilotState.BackingIn ? BackIn(v, position, forward, speed, -centreAlong) : PullForward(v, position, forward, speed);
    }

    // Crooked or off the axis just as the tail reaches the mouth, where the bay's neighbours would be hit.
    private bool IsCrookedAtMouth(Vector2 position, Vector2 forward, VehicleController v)
    {
        var rear = position - (forward * (v.Wheelbase * 0.5f));
        var rearAlong = Vector2.Dot(rear - _bayCentre, _bayAxis);
        if (rearAlong < -_bayHalfLength - MouthWatch || rearAlong > -_bayHalfLength + CommittedInside)
        {
            return false;
        }

        // The tail's corners reach out across the axis by half the width and, when crooked, a little more.
        var across = new Vector2(_bayAxis.Y, -_bayAxis.X);
        var offAxis = MathF.Abs(Vector2.Dot(rear - _bayCentre, across));
        var slant = MathF.Abs(Vector2.Dot(-forward, across));
        var room = _bayHalfWidth - (AssumedWidth * 0.5f) - 0.15f;
        return offAxis + slant > room || Vector2.Dot(-forward, _bayAxis) < MathF.Cos(CrookedDegrees * MathF.PI / 180f);
    }

    // Out of the bay far enough, straight and on the axis, or as far out as the lane lets it go.
    private bool IsLinedUpOutside(Vector2 position, Vector2 forward, float centreAlong)
    {
        if (centreAlong <= -(_bayHalfLength + PulledOutMost))
        {
            return true;
        }

        var across = new Vector2(_bayAxis.Y, -_bayAxis.X);
        var straight = Vector2.Dot(-forward, _bayAxis) >= MathF.Cos(StraightDegrees * MathF.PI / 180f);
        var onAxis = MathF.Abs(Vector2.Dot(position - _bayCentre, across)) < OnAxis;
        return centreAlong <= -(_bayHalfLength + PulledOutLeast) && straight && onAxis;
    }

    private bool IsPushingStill(float speed, float dt)
    {
        _stuckSeconds = MathF.Abs(speed) < 0.3f ? _stuckSeconds + dt : 0f;
        if (_stuckSeconds < PushStuckAfter || _stateSeconds < PushStuckAfter)
        {
            return false;
        }

        _stuckSeconds = 0f;
        return true;
    }

    // Pure pursuit backwards, from the rear axle, of a point a little further in along the bay's axis.
    private VehicleInput BackIn(VehicleController v, Vector2 position, Vector2 forward, float speed, float remaining)
    {
        var rear = position - (forward * (v.Wheelbase * 0.5f));
        var target = _bayCentre + (_bayAxis * (Vector2.Dot(rear - _bayCentre, _bayAxis) + AxisLookAhead)) - rear;
        var right = new Vector2(forward.Y, -forward.X);
        var steer = -Pursuit(v, -Vector2.Dot(target, right), -Vector2.Dot(target, forward));
        var (throttle, brake) = Pedals(MathF.Min(BackInSpeed, StoppingSpeed(remaining)), -speed);
        return new VehicleInput(steer, -throttle, brake, false);
    }

    // Pure pursuit forwards of a point further out along the bay's axis, straightening up on the way out.
    private VehicleInput PullForward(VehicleController v, Vector2 position, Vector2 forward, float speed)
    {
        var front = position + (forward * (v.Wheelbase * 0.5f));
        var target = _bayCentre + (_bayAxis * (Vector2.Dot(front - _bayCentre, _bayAxis) - AxisLookAhead)) - position;
        var right = new Vector2(forward.Y, -forward.X);
        var steer = Pursuit(v, Vector2.Dot(target, right), Vector2.Dot(target, forward));
        var (throttle, brake) = Pedals(PullForwardSpeed, speed);
        return new VehicleInput(steer, throttle, brake, false);
    }
}
