using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Kits.Vehicles;

public sealed partial class VehicleController
{
    private const float TiltDeadZone = 0.08f;
    private const float TiltGain = 1.6f;
    private const float ReverseBelowSpeed = 1f;
    private float _keySteer;
    private float _touchSteer;
    private float _wheelSteer;
    private bool _touchThrottle;
    private bool _touchBrake;

    /// <summary>The steering the player gives this frame, −1..1, after ramps and the steering mode.</summary>
    public float PlayerSteer { get; private set; }

    /// <summary>Mode 0 (on-screen buttons): −1 while left is held, 1 while right is held, 0 otherwise.</summary>
    public void SetTouchSteer(float steer) => _touchSteer = Shape(steer);

    /// <summary>Mode 1: the on-screen steering wheel's turn, −1..1.</summary>
    public void SetWheelSteer(float steer) => _wheelSteer = Shape(steer);

    /// <summary>The on-screen throttle pedal is held or let go.</summary>
    public void SetTouchThrottle(bool held) => _touchThrottle = held;

    /// <summary>The on-screen brake pedal is held or let go (it reverses once stopped).</summary>
    public void SetTouchBrake(bool held) => _touchBrake = held;

    /// <summary>A stick value with the dead zone taken out and rescaled to −1..1.</summary>
    public static float DeadZone(float value, float zone)
    {
        if (!float.IsFinite(value))
        {
            return 0f;
        }

        var magnitude = MathF.Abs(value);
        return magnitude <= zone ? 0f : MathF.Sign(value) * Math.Min(1f, (magnitude - zone) / (1f - zone));
    }

    private static float Shape(float value) => float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    private void ReadPlayerInput(float dt)
    {
        var keys = Game.Input;
        var actions = keys.Actions;
        var keyTarget = (actions.KeyHeld(InputAction.SteerRight) ? 1f : 0f) - (actions.KeyHeld(InputAction.SteerLeft) ? 1f : 0f);
        RampKeySteer(keyTarget, dt);
        var padSteer = Sensitive(actions.PadValue(InputAction.SteerRight) - actions.PadValue(InputAction.SteerLeft), actions.SteerSensitivity);
        var modeSteer = SteerByTilt ? TiltSteer(keys, padSteer) : SteeringWheel ? _wheelSteer : _touchSteer;
        PlayerSteer = Math.Clamp(_keySteer + modeSteer + (SteerByTilt ? 0f : padSteer), -1f, 1f);

        var throttle = _touchThrottle ? 1f : actions.Value(InputAction.Accelerate);
        var brake = _touchBrake ? 1f : actions.Value(InputAction.BrakeReverse);
        var handbrake = actions.Held(InputAction.Handbrake);
        _input = BrakeOrReverse(PlayerSteer, throttle, brake, handbrake);
    }

    /// <summary>The keyboard's steering after its ramp, −1..1: what an on-screen wheel shows while keys steer.</summary>
    public float KeySteer => _keySteer;

    /// <summary>A stick's steer shaped by the sensitivity: a power curve that keeps full lock at full lock.</summary>
    private static float Sensitive(float steer, float sensitivity) =>
        sensitivity == 1f ? steer : MathF.Sign(steer) * MathF.Pow(MathF.Abs(steer), 1f / sensitivity);

    /// <summary>The brake pedal brakes while rolling forward and reverses once (nearly) stopped.</summary>
    private VehicleInput BrakeOrReverse(float steer, float throttle, float brake, bool handbrake)
    {
        if (brake > 0f && throttle <= 0f && ForwardSpeed < ReverseBelowSpeed)
        {
            return new VehicleInput(steer, -brake, 0f, handbrake);
        }

        if (throttle > 0f && ForwardSpeed < -ReverseBelowSpeed)
        {
            return new VehicleInput(steer, 0f, throttle, handbrake);
        }

        return new VehicleInput(steer, throttle, brake, handbrake);
    }

    private void RampKeySteer(float target, float dt)
    {
        var h = Handling;
        var returning = target == 0f || MathF.Sign(target) != MathF.Sign(_keySteer);
        var rate = (returning ? h.SteerReturnRate : h.SteerRampRate) * dt;
        var delta = Math.Clamp(target - _keySteer, -rate, rate);
        _keySteer = Math.Clamp(_keySteer + delta, -1f, 1f);
    }

    private static float TiltSteer(InputState input, float padSteer)
    {
        if (padSteer != 0f)
        {
            return padSteer;
        }

        var across = (input.PointerTopLeft.X / input.ScreenWidth * 2f) - 1f;
        return Math.Clamp(DeadZone(across, TiltDeadZone) * TiltGain, -1f, 1f);
    }

    private bool ResetPressed() => Game.Input.Actions.Pressed(InputAction.Reset);
}
