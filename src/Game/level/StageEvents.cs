using System.Collections.Concurrent;
using System.Globalization;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Level;

/// <summary>Builds the per-mode analytics names of the level moments: "Career_Level_Pause_7", "Parking_Level_Clear_3".</summary>
internal static class StageEvents
{
    /// <summary>The stage is paused.</summary>
    public const string Pause = "Level_Pause_";

    /// <summary>The paused stage is resumed.</summary>
    public const string Resume = "Level_Pause_Resume_";

    /// <summary>The countdown ran out.</summary>
    public const string Fail = "Level_Fail_";

    /// <summary>The finish is reached.</summary>
    public const string Clear = "Level_Clear_";

    private static readonly string[] Moments = [Pause, Resume, Fail, Clear];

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

    /// <summary>Builds the names of the stage being played now, while it loads, rather than at its first moment.</summary>
    public static void Prepare()
    {
        // Twice: the first pass builds the names, the second finds them, which is when the runtime makes its
        // comparers for the key; a report mid-drive then makes nothing at all.
        for (var pass = 0; pass < 2; pass++)
        {
            foreach (var moment in Moments)
            {
                Name(moment);
            }
        }
    }

    /// <summary>Reports the moment to both analytics sinks when a stage is being played.</summary>
    public static void Report(GameInstance game, string moment)
    {
        var name = Name(moment);
        if (name is not null)
        {
            GameLinks.Report(game, name);
        }
    }

    private static string Build((string Moment, bool Career, int Level) key) =>
        (key.Career ? "Career_" : "Parking_") + key.Moment + key.Level.ToString(CultureInfo.InvariantCulture);
}
