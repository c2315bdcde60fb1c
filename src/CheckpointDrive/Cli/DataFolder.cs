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
}
