namespace CheckpointDrive.Game.Menu;

/// <summary>The menu controller's cross-scene choices: the stage and vehicle picked in the menu.</summary>
public sealed partial class MenuManager : Component
{
    /// <summary>The stage being played: 1..15 career, 16..30 parking, 0 none chosen; 31 only between a next step after stage 30 and the next driving-scene start.</summary>
    public static int StageSelection;

    /// <summary>The chosen vehicle, 1..8.</summary>
    public static int TruckSelection;

    /// <summary>The level number appended to analytics event names; the next-level step leaves it alone.</summary>
    public static int levelNum;

    /// <summary>The menu controller of the current menu scene.</summary>
    public static MenuManager? instance;

    internal static void ResetSharedState()
    {
        StageSelection = 0;
        TruckSelection = 0;
        levelNum = 0;
        instance = null;
    }
}
