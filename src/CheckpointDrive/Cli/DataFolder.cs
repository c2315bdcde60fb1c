using CheckpointDrive.Engine.Storage;

namespace CheckpointDrive.Cli;

/// <summary>The player's data folder: preferences, logs and analytics files.</summary>
internal static class DataFolder
{
    /// <summary>The folder's name under the per-user data folder.</summary>
    public const string AppFolderName = "checkpoint-drive";

    /// <summary>
    /// <c>$XDG_DATA_HOME/checkpoint-drive</c>, else <c>~/.local/share/checkpoint-drive</c> on Linux;
    /// the per-user application data folder elsewhere.
    /// </summary>
    public static string Default(Func<string, string?> environment)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            var xdg = environment("XDG_DATA_HOME");
            if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
            {
                return Path.Combine(xdg, AppFolderName);
            }

            var home = environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            return Path.Combine(home, ".local", "share", AppFolderName);
        }

        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName);
    }

    /// <summary>
    /// Creates the folder when missing and claims it for this run; null when it cannot be used, with
    /// <paramref name="problem"/> saying what is wrong with which path.
    /// </summary>
    public static FolderLock? Open(string folder, out string problem)
    {
        if (File.Exists(folder))
        {
            problem = $"'{folder}' is a file, not a folder";
            return null;
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = FileAbove(folder) is { } file
                ? $"cannot create the folder '{folder}': '{file}' is a file"
                : $"cannot create the folder '{folder}': {e.Message}";
            return null;
        }

        var claimed = FolderLock.TryTake(folder, out var why);
        problem = claimed is null ? $"the folder '{folder}' {why}" : string.Empty;
        return claimed;
    }

    private static string? FileAbove(string folder)
    {
        for (var above = Path.GetDirectoryName(folder); above is not null; above = Path.GetDirectoryName(above))
        {
            if (File.Exists(above))
            {
                return above;
            }
        }

        return null;
    }
}
