using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Tests.Level;

/// <summary>Where the committed stage files live, in the source tree and next to the tests.</summary>
internal static class StageFiles
{
    /// <summary>The content folder copied next to the test assembly.</summary>
    public static string OutputContent => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The stages folder in the source tree.</summary>
    public static string SourceStages
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "CheckpointDrive.slnx")))
            {
                folder = folder.Parent;
            }

            return folder is null
                ? throw new DirectoryNotFoundException("cannot find the source tree above " + AppContext.BaseDirectory)
                : Path.Combine(folder.FullName, "src", "Game", "content", StageCatalog.StagesFolder);
        }
    }
}
