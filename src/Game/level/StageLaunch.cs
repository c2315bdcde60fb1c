using System.Globalization;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Level;

/// <summary>Chooses a stage and vehicle as the menu's stage button does, for starting a level straight away.</summary>
public static class StageLaunch
{
    /// <summary>The driving scene's name.</summary>
    public const string DrivingScene = "GameScene";

    /// <summary>
    /// Sets the stage (also as the events' level number) and the vehicle, and reports the selection event the
    /// stage button reports; stage 0 chooses free driving and reports nothing.
    /// </summary>
    public static void Choose(GameInstance game, int stage, int vehicle)
    {
        ArgumentNullException.ThrowIfNull(game);
        MenuManager.StageSelection = stage;
        MenuManager.levelNum = stage;
        MenuManager.TruckSelection = Math.Clamp(vehicle, 1, 8);
        if (stage >= 1)
        {
            var mode = stage <= StageTables.LastCareerStage ? "Career_Level_Selected_" : "Parking_Level_Selected_";
            GameLinks.Report(game, mode + stage.ToString(CultureInfo.InvariantCulture));
        }
    }
}
