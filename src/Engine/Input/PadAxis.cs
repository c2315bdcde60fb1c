namespace CheckpointDrive.Engine.Input;

/// <summary>Gamepad axes: sticks in -1..1 (up is negative on the y axes), triggers in 0..1.</summary>
public enum PadAxis
{
    LeftX,
    LeftY,
    RightX,
    RightY,
    LeftTrigger,
    RightTrigger,
}
