using System.Globalization;

namespace CheckpointDrive.Engine.Storage;

/// <summary>
/// The one way the game replaces a file of its own (the preference store, settings of its own, records):
/// the new content goes to a temporary file of its own beside the file, is flushed to the disk, takes the
/// file's place in one rename, and the folder is synced so the rename itself survives a power loss.
/// A crash or a kill at any moment leaves either the old file or the new one, whole; two writers never
/// share a temporary file.
/// </summary>
public static class AtomicFile
{
    private const string TemporaryMark = ".tmp";
    private static int _writeNumber;

    /// <summary>
    /// Replaces the file at <paramref name="path"/> with <paramref name="content"/> (its folder must exist).
    /// Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the write fails,
    /// leaving the file as it was and no temporary file behind.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> content)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        var temporary = CreateTemporary(path, out var handle);
        try
        {
            using (handle)
            {
                RandomAccess.Write(handle, content, 0);
                RandomAccess.FlushToDisk(handle);
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }

        FolderSync.Sync(Path.GetDirectoryName(Path.GetFullPath(path))!);
    }

    /// <summary>
    /// Removes the temporary files that writes of <paramref name="path"/> left behind when their process
    /// ended mid-write; call it once at start, before the first write. Returns the files it could not remove,
    /// with the reason.
    /// </summary>
    public static IReadOnlyList<string> RemoveUnfinishedWrites(string path)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        var problems = new List<string>();
        if (!Directory.Exists(folder))
        {
            return problems;
        }

        foreach (var leftover in Directory.EnumerateFiles(folder, Path.GetFileName(full) + TemporaryMark + "*"))
        {
            try
            {
                File.Delete(leftover);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problems.Add($"{leftover}: {e.Message}");
            }
        }

        return problems;
    }

    /// <summary>Whether a file name is one of this writer's temporary files for <paramref name="path"/>.</summary>
    public static bool IsTemporaryOf(string candidate, string path) =>
        Path.GetFileName(candidate).StartsWith(Path.GetFileName(path) + TemporaryMark, StringComparison.Ordinal);

    // The process id keeps two processes apart, the write number two writes of one process: a name that
    // exists all the same (a leftover of a process long gone with the same id) is skipped, never reused.
    private static string CreateTemporary(string path, out Microsoft.Win32.SafeHandles.SafeFileHandle handle)
    {
        for (var attempt = 0; ; attempt++)
        {
            var number = Interlocked.Increment(ref _writeNumber);
            var temporary = string.Create(CultureInfo.InvariantCulture, $"{path}{TemporaryMark}-{Environment.ProcessId}-{number}");
            try
            {
                handle = File.OpenHandle(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None);
                return temporary;
            }
            catch (IOException) when (attempt < 100 && File.Exists(temporary))
            {
            }
        }
    }

    private static void TryDelete(string temporary)
    {
        try
        {
            File.Delete(temporary);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The write has failed already; its own error says why. The leftover goes at the next start.
        }
    }
}
