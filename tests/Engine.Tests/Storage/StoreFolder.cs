/*
 * Gives a storage test its own temporary directory, one preferences path and one log. Open can be
 * called repeatedly to imitate restarts, as each call builds a new store on the same path. Those
 * stores share the log, so LoggedError may match a line from an earlier one.
 */
using CheckpointDrive.Engine.Storage;

namespace CheckpointDrive.Engine.Tests.Storage;

/// <summary>A temporary folder holding one preferences file, with a quiet log that tests can read.</summary>
internal sealed class StoreFolder : IDisposable
{
    public StoreFolder()
    {
        Directory = System.IO.Directory.CreateTempSubdirectory("cd-prefs-").FullName;
        FilePath = Path.Combine(Directory, "preferences.json");
    }

    public string Directory { get; }

    public string FilePath { get; }

    public DeviceLog Log { get; } = new() { EchoToConsole = false };

    /// <summary>
    /// Thread checks are switched on with a new guard per store.
    /// </summary>
    public PreferenceStore Open() => PreferenceStore.Open(FilePath, Log, new ThreadGuard { Enabled = true });

    public bool LoggedError(string text)
    {
        foreach (var line in Log.Recent(200))
        {
            if (line.Level == LogLevel.Error && line.Text.Contains(text, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    public void Dispose()
    {
        Log.Dispose();
        try
        {
            // A directory that cannot be deleted because of an IOException is left behind, so
            // cleanup does not fail the test.
            System.IO.Directory.Delete(Directory, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
