using CheckpointDrive.Game.Ads;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;
using Timer = CheckpointDrive.Game.Level.Timer;

namespace CheckpointDrive.Game.Boot;

/// <summary>
/// The game's cross-scene static fields live on their component classes, as the game's design has them.
/// This puts every one of them back to its process-start value, so that a new game instance in the same
/// process (tests, the autopilot running stage after stage) starts as a fresh launch would.
/// </summary>
public static class SharedState
{
    /// <summary>Puts every cross-scene field and singleton registration back to its process-start value.</summary>
    public static void ResetForNewGame()
    {
        MenuManager.ResetSharedState();
        InventoryManager.ResetSharedState();
        ScrollViewAutoScroll.ResetSharedState();
        GameManager.ResetSharedState();
        Timer.ResetSharedState();
        ChangeControl.ResetSharedState();
        LeftWheelRotation.ResetSharedState();
        CarCollision.ResetSharedState();
        BGM.ResetSharedState();
        TallonHandler.ResetSharedState();
        My_scene_loader.ResetSharedState();
        AdsController.ResetSharedState();
        ScoreManager.ResetSharedState();
        CameraSwitch.Instance = null;
    }
}
