using CheckpointDrive.Tools.StageDesign;

namespace CheckpointDrive.Game.Tests.Level;

/// <summary>Where the committed stage files live, in the source tree and next to the tests.</summary>
internal static class StageFiles
{
    /// <summary>The content folder copied next to the test assembly.</summary>
    public static string OutputContent => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>The stages folder in the source tree.</summary>
    public static string SourceStages => StageFolders.InSourceTree(AppContext.BaseDirectory)
        ?? throw new DirectoryNotFoundException("cannot find the source tree above " + AppContext.BaseDirectory);
}
