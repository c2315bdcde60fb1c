using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// The level's stand-ins for its buttons, in one table: each action presses the button it stands for
/// while that button is on screen and answering, and does nothing otherwise (after the finish, under a
/// loading panel or an ad). The scene data binds them to the buttons.
/// </summary>
public static class LevelStandIns
{
    /// <summary>START on the start panel: the accelerator starts the stage (Enter and Space press it as the button in focus).</summary>
    public static readonly IReadOnlyList<InputAction> Start = [InputAction.Accelerate];

    /// <summary>The pause button while driving, and RESUME on the pause panel.</summary>
    public static readonly IReadOnlyList<InputAction> Pause = [InputAction.Pause];

    /// <summary>RESTART on the pause and failure panels; while driving, the level controller retries the stage at once on it.</summary>
    public static readonly IReadOnlyList<InputAction> Restart = [InputAction.Restart];
}
