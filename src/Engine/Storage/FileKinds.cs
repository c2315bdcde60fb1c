using System.Runtime.InteropServices;

namespace CheckpointDrive.Engine.Storage;

/// <summary>
/// Tells a regular file from a device, a pipe or a socket, which the runtime's file information does not.
/// Linux asks the system (statx, whose record is laid out alike on every processor); elsewhere a path
/// that is neither missing nor a folder counts as regular, and the size limit still holds.
/// </summary>
internal static partial class FileKinds
{
    private const int CurrentFolder = -100;
    private const int FollowLinks = 0;
    private const uint WantType = 0x1;
    private const int ModeOffset = 28;
    private const int RecordSize = 256;
    private const int TypeMask = 0xF000;
    private static bool _systemUnavailable = !OperatingSystem.IsLinux();

    public static FileKind Of(string path)
    {
        if (Directory.Exists(path))
        {
            return FileKind.Folder;
        }

        if (!File.Exists(path))
        {
            return FileKind.Missing;
        }

        return _systemUnavailable ? FileKind.Regular : AskSystem(path);
    }

    private static FileKind AskSystem(string path)
    {
        Span<byte> record = stackalloc byte[RecordSize];
        try
        {
            if (Statx(CurrentFolder, path, FollowLinks, WantType, ref MemoryMarshal.GetReference(record)) != 0)
            {
                // The runtime saw the file a moment ago: opening it will say what is wrong.
                return FileKind.Regular;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _systemUnavailable = true;
            return FileKind.Regular;
        }

        return (BitConverter.ToUInt16(record[ModeOffset..]) & TypeMask) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Folder,
            0x2000 or 0x6000 => FileKind.Device,
            0x1000 => FileKind.Pipe,
            0xC000 => FileKind.Socket,
            _ => FileKind.Other,
        };
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, ref byte record);
}
