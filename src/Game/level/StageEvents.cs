using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Level;

/// <summary>Builds the per-mode analytics names of the level moments: "Career_Level_Pause_7", "Parking_Level_Clear_3".</summary>
internal static class StageEvents
{
    /// <summary>
    /// The event name for the stage being played: "Career_" (stages 1..15) or "Parking_" (16 and up), then the
    /// moment, then <see cref="MenuManager.levelNum"/>; null below stage 1, where nothing is reported.
    /// </summary>
    public static string? Name(string moment)
    {
        var stage = MenuManager.StageSelection;
        if (stage < 1)
        {
            return null;
        }

        var mode = stage <= StageTables.LastCareerStage ? "Career_" : "Parking_";
        return mode + moment + MenuManager.levelNum.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Reports the moment to both analytics sinks when a stage is being played.</summary>
    public static void Report(GameInstance game, string moment)
    {
        var name = Name(moment);
        if (name is not null)
        {
            LevelLinks.Report(game, name);
        }
    }
}
