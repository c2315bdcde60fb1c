using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Records;

/// <summary>The medal times of every stage, read from the stage files for the stage list.</summary>
public static class StageMedalTable
{
    /// <summary>
    /// Element s - 1 holds stage s's medal times, or null when its file sets none or does not load (the driving
    /// scene says why), or when <paramref name="wanted"/> leaves the stage out. Each stage's whole file is read
    /// and checked, so the files are read side by side: the menu waits for this as it is built.
    /// </summary>
    public static StageMedals?[] Load(string contentFolder, Func<int, bool>? wanted = null)
    {
        var medals = new StageMedals?[StageTables.StageCount];
        Parallel.For(1, StageTables.StageCount + 1, stage =>
        {
            if (wanted?.Invoke(stage) == false)
            {
                return;
            }

            try
            {
                medals[stage - 1] = StageLoader.Load(Path.Combine(contentFolder, StageCatalog.StagesFolder, StageCatalog.FileNameOf(stage))).Medals;
            }
            catch (StageLoadException)
            {
                medals[stage - 1] = null;
            }
        });

        return medals;
    }
}
