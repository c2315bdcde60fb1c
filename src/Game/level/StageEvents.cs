using System.Collections.Concurrent;
using System.Globalization;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Level;

/// <summary>Builds the per-mode analytics names of the level moments: "Career_Level_Pause_7", "Parking_Level_Clear_3".</summary>
internal static class StageEvents
{
    // Each name is built once and then reused, so reporting a moment mid-stage builds no string.
    private static readonly ConcurrentDictionary<(string Moment, bool Career, int Level), string> Names = new();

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

        return Names.GetOrAdd((moment, stage <= StageTables.LastCareerStage, MenuManager.levelNum), static key => Build(key));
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

    private static string Build((string Moment, bool Career, int Level) key) =>
        (key.Career ? "Career_" : "Parking_") + key.Moment + key.Level.ToString(CultureInfo.InvariantCulture);
}
