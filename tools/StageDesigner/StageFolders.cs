using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Tools.StageDesign;

/// <summary>Where the committed stage files live in the source tree.</summary>
internal static class StageFolders
{
    /// <summary>The stages folder of the source tree at or above <paramref name="start"/>, or null outside one.</summary>
    public static string? InSourceTree(string start)
    {
        var folder = new DirectoryInfo(start);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "CheckpointDrive.slnx")))
        {
            folder = folder.Parent;
        }

        return folder is null ? null : Path.Combine(folder.FullName, "src", "Game", "content", StageCatalog.StagesFolder);
    }
}
