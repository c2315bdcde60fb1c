using System.Globalization;

namespace CheckpointDrive.Game.Level;

/// <summary>The stage layouts of the game, read from "stages/stageNN.json" in the content folder.</summary>
public sealed class StageCatalog
{
    /// <summary>The folder inside the content folder that holds the layout files.</summary>
    public const string StagesFolder = "stages";

    private readonly StageLayout?[] _stages;

    private StageCatalog(StageLayout?[] stages) => _stages = stages;

    /// <summary>How many of the 30 stages loaded.</summary>
    public int LoadedCount
    {
        get
        {
            var count = 0;
            foreach (var stage in _stages)
            {
                count += stage is null ? 0 : 1;
            }

            return count;
        }
    }

    /// <summary>The file name of a stage's layout: "stage07.json".</summary>
    public static string FileNameOf(int stage) => string.Create(CultureInfo.InvariantCulture, $"stage{stage:00}.json");

    /// <summary>
    /// Reads every stage's layout. A missing or bad file is written to the log as an error and leaves its
    /// stage empty; a layout that loads but breaks a driving rule is written as a warning and kept.
    /// </summary>
    public static StageCatalog LoadAll(string contentFolder, DeviceLog log)
    {
        var stages = new StageLayout?[StageTables.StageCount];
        for (var stage = 1; stage <= StageTables.StageCount; stage++)
        {
            stages[stage - 1] = LoadOne(Path.Combine(contentFolder, StagesFolder, FileNameOf(stage)), stage, log);
        }

        return new StageCatalog(stages);
    }

    /// <summary>The layout of stage 1..30, or null when it did not load or the number names no stage.</summary>
    public StageLayout? Get(int stage) => StageTables.IsStage(stage) ? _stages[stage - 1] : null;

    private static StageLayout? LoadOne(string path, int stage, DeviceLog log)
    {
        var fileName = Path.GetFileName(path);
        if (!File.Exists(path))
        {
            log.Error($"Stage layouts: {fileName}: missing in {Path.GetDirectoryName(path)}; stage {stage} cannot be played");
            return null;
        }

        try
        {
            var layout = StageLoader.Load(path);
            if (layout.Stage != stage)
            {
                throw new StageLoadException(fileName, layout.Stage, "stage", $"the file of stage {stage} holds stage {layout.Stage}");
            }

            foreach (var problem in StageRouteCheck.Problems(layout))
            {
                log.Warning($"Stage layouts: {fileName}: stage {stage}: {problem}");
            }

            return layout;
        }
        catch (StageLoadException e)
        {
            log.Error($"Stage layouts: {e.Message}");
            return null;
        }
    }
}
