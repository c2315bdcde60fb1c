/*
 * Turns the vehicle's pose and the planned path into one pedal and steering input per step, as a
 * state machine over State. Decide handles arrival, unsticking and the parking manoeuvres first,
 * each returning early; only ordinary driving reaches the path following below them. There it
 * advances the waypoints, aims at a point ahead on the path and lets Forwards or Backwards combine
 * Pursuit's steering with Pedals' speed control. WatchForStuck then checks the result and may
 * change the state for the next step.
 */
using System.Numerics;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Level;

public sealed partial class Autopilot
{
    private const float StuckSpeed = 0.4f;
    private const float StuckAfter = 1.5f;
    private const float UnstickFor = 1.6f;
    private const float ReverseReach = 15f;
    private const float ReverseSpeed = 3.5f;
    private const float StopDeceleration = 2f;

    private VehicleInput Decide(float dt)
    {
        var v = _vehicle!;
        var position = Flat(v.Transform.Position);
        var speed = v.ForwardSpeed;
        _stateSeconds += dt;
        if (State == AutopilotState.Arrived)
        {
            return new VehicleInput(0f, 0f, 1f, true);
        }

        if (State == AutopilotState.Unsticking)
        {
            if (_stateSeconds < UnstickFor)
            {
                // Backing with opposite lock swings the nose towards the side it was steering to.
                // _lastSteer is not updated in this state, so the lock holds throughout.
                return new VehicleInput(_lastSteer >= 0f ? -1f : 1f, -0.8f, 0f, false);
            }

            Enter(AutopilotState.Driving);
        }

        // The tiny offset keeps Normalize from returning NaN when the flattened forward is zero.
        var forward = Vector2.Normalize(Flat(v.Transform.Forward) + new Vector2(0f, 1e-6f));
        if (State is AutopilotState.BackingIn or AutopilotState.PullingForward)
        {
            return LineUp(dt, position, forward, speed);
        }

        if (State is AutopilotState.SwingingIn or AutopilotState.CounterSteering or AutopilotState.Straightening)
        {
            return ParallelStep(position, forward, speed);
        }

        AdvanceWaypoints(position);
        var finish = _path[^1];
        var toFinish = Vector2.Distance(position, finish);
        // Needs AdvanceWaypoints to have run, so that a path passing near its finish early on does
        // not end there.
        if (StopAtFinish && _next == _path.Count - 1 && toFinish < (_reverseIn || _parallel ? ApproachArrive : ArriveRadius))
        {
            Enter(_reverseIn ? AutopilotState.BackingIn : _parallel ? AutopilotState.SwingingIn : AutopilotState.Arrived);
            return new VehicleInput(0f, 0f, 1f, true);
        }

        var right = new Vector2(forward.Y, -forward.X);
        var toNext = _path[_next] - position;
        // Backs up only for a near point well behind, over about 127 degrees off the nose; for a
        // farther one it turns round forwards.
        var reverse = toNext.Length() < ReverseReach && Vector2.Dot(toNext, forward) < -0.6f * toNext.Length();
        var reach = Math.Clamp((MathF.Abs(speed) * 0.6f) + 3f, 3.5f, 12f);
        var target = LookAhead(position, reach) - position;
        var x = Vector2.Dot(target, right);
        var z = Vector2.Dot(target, forward);
        State = reverse ? AutopilotState.Reversing : AutopilotState.Driving;
        var remaining = StopAtFinish ? RemainingDistance(position) : float.MaxValue;
        // Negating x, z and speed treats the tail as the nose, so Backwards can share Pursuit and
        // Pedals.
        var input = reverse ? Backwards(v, -x, -z, -speed, remaining) : Forwards(v, x, z, speed, position, remaining);
        WatchForStuck(input, speed, dt);
        _lastSteer = input.Steer;
        return input;
    }

    private VehicleInput Forwards(VehicleController v, float x, float z, float speed, Vector2 position, float remaining)
    {
        var cruise = MathF.Min(CruiseSpeed, v.Handling.TopSpeed * 0.9f);
        var wanted = MathF.Min(BendSpeed(position, cruise), StoppingSpeed(remaining));
        var steer = Pursuit(v, x, z);
        // Slows for steering: with a cruise of 14, full lock allows 14 - 10 * 0.6 = 8.
        wanted = MathF.Min(wanted, cruise - ((cruise - 4f) * MathF.Abs(steer) * 0.6f));
        var (throttle, brake) = Pedals(wanted, speed);
        return new VehicleInput(steer, throttle, brake, false);
    }

    private VehicleInput Backwards(VehicleController v, float x, float z, float backSpeed, float remaining)
    {
        var wanted = MathF.Min(ReverseSpeed, StoppingSpeed(remaining));
        var (throttle, brake) = Pedals(wanted, backSpeed);
        return new VehicleInput(-Pursuit(v, x, z), -throttle, brake, false);
    }

    /// <summary>
    /// From v² = 2ad: 9.3 m left gives sqrt(4 * 9) = 6. The 1.2 floor keeps it rolling until the
    /// arrival test passes.
    /// </summary>
    private static float StoppingSpeed(float remaining) =>
        remaining == float.MaxValue ? float.MaxValue : MathF.Max(1.2f, MathF.Sqrt(2f * StopDeceleration * MathF.Max(0f, remaining - 0.3f)));

    private static (float Throttle, float Brake) Pedals(float wanted, float speed)
    {
        var error = wanted - speed;
        if (error > 0f)
        {
            return (Math.Clamp(0.3f + (error * 0.35f), 0f, 1f), 0f);
        }

        // Up to 0.8 too fast it coasts, which stops throttle and brake from alternating around the
        // wanted speed.
        return error < -0.8f ? (0f, Math.Clamp(-error * 0.35f, 0.1f, 1f)) : (0f, 0f);
    }

    /// <summary>Pure pursuit: the steering that puts the vehicle on an arc through the target point.</summary>
    private static float Pursuit(VehicleController v, float x, float z)
    {
        var distanceSquared = (x * x) + (z * z);
        if (distanceSquared < 1e-4f)
        {
            return 0f;
        }

        // No forward arc is useful to a point beside or behind, so it takes full lock towards it.
        if (z <= 0f)
        {
            return x >= 0f ? 1f : -1f;
        }

        // With x = 2 and z = 4 this is 4 / 20 = 0.2, a 5 m radius.
        var curvature = 2f * x / distanceSquared;
        var angle = MathF.Atan(v.Wheelbase * curvature) * (180f / MathF.PI);
        return Math.Clamp(angle / MathF.Max(1f, v.CurrentMaxSteerAngle), -1f, 1f);
    }

    private void WatchForStuck(in VehicleInput input, float speed, float dt)
    {
        var pushing = MathF.Abs(input.Throttle) > 0.25f && MathF.Abs(speed) < StuckSpeed;
        _stuckSeconds = pushing ? _stuckSeconds + dt : 0f;
        // Time also accumulates while Reversing, but only Driving triggers the manoeuvre.
        if (_stuckSeconds >= StuckAfter && State == AutopilotState.Driving)
        {
            _stuckSeconds = 0f;
            Unstucks++;
            Enter(AutopilotState.Unsticking);
        }
    }

    private void Enter(AutopilotState state)
    {
        State = state;
        _stateSeconds = 0f;
    }
}
