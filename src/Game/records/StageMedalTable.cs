using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Records;

/// <summary>The medal times of every stage, read from the stage files for the stage list.</summary>
public static class StageMedalTable
{
    /// <summary>Element s - 1 holds stage s's medal times, or null when its file sets none or does not load (the driving scene says why).</summary>
    public static StageMedals?[] Load(string contentFolder)
    {
        var medals = new StageMedals?[StageTables.StageCount];
        for (var stage = 1; stage <= StageTables.StageCount; stage++)
        {
            try
            {
                medals[stage - 1] = StageLoader.Load(Path.Combine(contentFolder, StageCatalog.StagesFolder, StageCatalog.FileNameOf(stage))).Medals;
            }
            catch (StageLoadException)
            {
                medals[stage - 1] = null;
            }
        }

        return medals;
    }
}
