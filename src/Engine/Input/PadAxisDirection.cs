namespace CheckpointDrive.Engine.Input;

/// <summary>One half of a pad axis: the stick pushed one way, or a trigger pulled.</summary>
/// <param name="Axis">The axis.</param>
/// <param name="Sign">+1 for the positive half (right, down, a trigger), −1 for the negative half.</param>
public readonly record struct PadAxisDirection(PadAxis Axis, int Sign)
{
    /// <summary>How far the half is pushed, 0..1, before any dead zone.</summary>
    public float Read(GamepadState pad)
    {
        var value = pad.Axis(Axis) * Sign;
        return float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }
}
