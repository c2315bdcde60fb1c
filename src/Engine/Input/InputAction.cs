namespace CheckpointDrive.Engine.Input;

/// <summary>What the player means by a key or a pad button: the game reads these, never the keys.</summary>
public enum InputAction
{
    Accelerate,
    BrakeReverse,
    SteerLeft,
    SteerRight,
    Handbrake,
    Reset,
    Camera,
    Pause,
    Restart,
    Confirm,
    Back,
    NavigateUp,
    NavigateDown,
    NavigateLeft,
    NavigateRight,

    /// <summary>Look behind the vehicle while held.</summary>
    LookBack,
}
