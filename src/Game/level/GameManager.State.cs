namespace CheckpointDrive.Game.Level;

/// <summary>The level controller's cross-scene state.</summary>
public sealed partial class GameManager : Component
{
    /// <summary>The level controller of the driving scene; never cleared when the scene ends.</summary>
    public static GameManager? Instance;

    /// <summary>1 = the menu opens directly on the stage list and restores the vehicle from <see cref="SelectedCar"/>.</summary>
    public static int GoToStagePanel;

    /// <summary>The vehicle to restore in the menu.</summary>
    public static int SelectedCar;

    internal static void ResetSharedState()
    {
        Instance = null;
        GoToStagePanel = 0;
        SelectedCar = 0;
    }
}
