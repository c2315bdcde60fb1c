namespace CheckpointDrive.Engine.Storage;

/// <summary>
/// A claim on a data folder for as long as one game runs in it: a second game on the same folder would
/// write the same saves from two memories, and the last writer would undo the other's progress. The claim
/// is a lock on a file in the folder, which the system drops when the process ends, however it ends.
/// </summary>
public sealed class FolderLock : IDisposable
{
    /// <summary>The file in the folder that carries the lock.</summary>
    public const string FileName = "instance.lock";

    // What the system says when the lock is held elsewhere: would block (Linux, the BSDs and macOS), a
    // sharing violation (Windows).
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];
    private readonly FileStream _file;

    private FolderLock(FileStream file) => _file = file;

    /// <summary>The folder that is claimed.</summary>
    public string Folder => Path.GetDirectoryName(_file.Name)!;

    /// <summary>
    /// Claims an existing folder; null when it cannot be claimed, with <paramref name="problem"/> saying
    /// why: in use by another game, or not writable.
    /// </summary>
    public static FolderLock? TryTake(string folder, out string problem)
    {
        try
        {
            var file = new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            problem = string.Empty;
            return new FolderLock(file);
        }
        catch (IOException e) when (Array.IndexOf(HeldElsewhere, e.HResult) >= 0)
        {
            problem = "is in use by another running game";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot be written: {e.Message}";
        }

        return null;
    }

    /// <inheritdoc />
    public void Dispose() => _file.Dispose();
}
