using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Level;

public sealed partial class GameManager
{
    /// <summary>
    /// Whether the player is driving: the level has been started and no panel covers the road (paused,
    /// won, lost or leaving).
    /// </summary>
    public bool IsDriving =>
        IsShown(GamePadPanel)
        && !IsShown(StartPanel)
        && !IsShown(PausePanel)
        && !IsShown(CompeletPanel)
        && !IsShown(FailPanel)
        && !IsShown(loadingPanel);

    private static bool IsShown(SceneObject? panel) => panel is not null && panel.ActiveSelf && !panel.IsDestroyed;

    /// <summary>The keyboard and pad bindings of the panel buttons: R restarts, Escape or Start pauses and resumes.</summary>
    private void WatchKeys()
    {
        var input = Game.Input;
        var pausePressed = input.Actions.Pressed(InputAction.Pause);
        if (IsShown(StartPanel) && input.Actions.Pressed(InputAction.Accelerate))
        {
            // The accelerator starts the stage as START does, and only when START could be pressed.
            Game.Ui.Click(StartPanel!.GetComponentInChildren<Button>()?.Object);
        }
        else if (input.Actions.Pressed(InputAction.Restart) && IsDriving && !FinishReached)
        {
            RetryAtOnce();
        }
        else if (input.Actions.Pressed(InputAction.Restart) && (IsShown(PausePanel) || IsShown(FailPanel)) && !IsShown(loadingPanel))
        {
            Restart();
        }
        else if (IsDriving && (pausePressed || input.FocusLost))
        {
            Pause();
        }
        else if (pausePressed && IsShown(PausePanel) && !IsShown(loadingPanel))
        {
            Resume();
        }
    }
}
