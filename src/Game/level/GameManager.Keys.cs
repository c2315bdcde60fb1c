using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Game.Level;

public sealed partial class GameManager
{
    /// <summary>
    /// Whether the player is driving: the level has been started, the finish is not reached and no panel
    /// covers the road (paused, won, lost or leaving).
    /// </summary>
    public bool IsDriving =>
        IsShown(GamePadPanel)
        && !IsShown(StartPanel)
        && !IsShown(PausePanel)
        && !IsShown(CompeletPanel)
        && !IsShown(FailPanel)
        && !IsShown(loadingPanel)
        && CarCollision.OfDrivenVehicle(Game) is not { FinishReached: true };

    private static bool IsShown(SceneObject? panel) => panel is not null && panel.ActiveSelf && !panel.IsDestroyed;

    /// <summary>
    /// What the actions do that no button on screen stands for (the buttons' own stand-ins are in
    /// <see cref="LevelStandIns"/>): while driving, restart retries the stage at once and a lost focus pauses.
    /// The input reads nothing while a modal layer is up.
    /// </summary>
    private void WatchKeys()
    {
        var input = Game.Input;
        if ((!input.FocusLost && !input.Actions.Pressed(InputAction.Restart)) || !IsDriving)
        {
            return;
        }

        if (input.FocusLost)
        {
            Pause();
        }
        else
        {
            RetryAtOnce();
        }
    }
}
