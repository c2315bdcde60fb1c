using System.Runtime.InteropServices;

namespace CheckpointDrive.Engine.Storage;

/// <summary>
/// Syncs a folder's own entries to the disk, so a file just renamed into it is still there after a power
/// loss. Only Unix-like systems need it (and allow it); elsewhere it does nothing.
/// </summary>
internal static partial class FolderSync
{
    private const int ReadOnly = 0;
    private static bool _unavailable = !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD());

    /// <summary>
    /// Syncs the folder. A system or file system that cannot sync a folder is not an error: the file is
    /// in place already, and only its survival of a power loss is less certain.
    /// </summary>
    public static void Sync(string folder)
    {
        if (_unavailable)
        {
            return;
        }

        try
        {
            var descriptor = Open(folder, ReadOnly);
            if (descriptor >= 0)
            {
                _ = FileSync(descriptor);
                _ = Close(descriptor);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int FileSync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
