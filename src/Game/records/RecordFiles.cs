using CheckpointDrive.Engine.Storage;

namespace CheckpointDrive.Game.Records;

/// <summary>Writing and setting aside the files of records and ghosts in the data folder.</summary>
internal static class RecordFiles
{
    /// <summary>Writes a whole file so that a crash leaves either the old file or the new one; false (logged) when it cannot.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> content, DeviceLog log)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            AtomicFile.Write(path, content);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Records: cannot write {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Clears what a write of <paramref name="path"/> cut short by a crash left beside it; before reading it.</summary>
    public static void ClearUnfinishedWrites(string path, DeviceLog log)
    {
        foreach (var problem in AtomicFile.RemoveUnfinishedWrites(path))
        {
            log.Warning($"Records: cannot remove an unfinished write: {problem}");
        }
    }

    /// <summary>
    /// Moves a file that cannot be read out of the way (to NAME.bad, NAME.bad2, ...) so that it is neither read
    /// again nor lost, and says so in the log.
    /// </summary>
    public static void SetAside(string path, string problem, DeviceLog log)
    {
        var name = Path.GetFileName(path);
        try
        {
            var aside = FreeName(path);
            File.Move(path, aside);
            log.Error($"Records: {name} in {Path.GetDirectoryName(path)} cannot be read ({problem}); set aside as {Path.GetFileName(aside)}, the game carries on without it");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Records: {name} in {Path.GetDirectoryName(path)} cannot be read ({problem}) nor set aside ({e.Message}); the game carries on without it");
        }
    }

    private static string FreeName(string path)
    {
        var aside = path + ".bad";
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = path + ".bad" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }

        return aside;
    }
}
