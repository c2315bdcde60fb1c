using System.Text;

namespace CheckpointDrive.Engine.Storage;

/// <summary>
/// Reads a file that the player or a tool may have put in the data folder (preferences, settings, a
/// script): only a regular file (a link to one is fine), and only up to a size limit, so a link to a
/// device or a pipe can neither hang the game nor fill its memory.
/// </summary>
public static class RegularFile
{
    /// <summary>The size limit of the game's own text files: far above what any of them holds.</summary>
    public const int DefaultLimitBytes = 4 * 1024 * 1024;

    /// <summary>
    /// The whole content of the file. Throws <see cref="FileNotFoundException"/> when nothing is there,
    /// <see cref="IOException"/> when it is not a regular file or holds more than <paramref name="limitBytes"/>
    /// (the message says which), and <see cref="UnauthorizedAccessException"/> when it may not be read.
    /// </summary>
    public static byte[] ReadAllBytes(string path, int limitBytes = DefaultLimitBytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegative(limitBytes);
        var kind = FileKinds.Of(path);
        if (kind == FileKind.Missing)
        {
            throw new FileNotFoundException($"no file at {path}", path);
        }

        if (kind != FileKind.Regular)
        {
            throw new IOException($"{path} is {Describe(kind)}, not a regular file; only regular files are read");
        }

        using var handle = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var length = RandomAccess.GetLength(handle);
        if (length > limitBytes)
        {
            throw TooLarge(path, limitBytes);
        }

        return ReadUpTo(handle, path, (int)length, limitBytes);
    }

    /// <summary>
    /// The file's text, read as <see cref="ReadAllBytes"/> reads its bytes and decoded as UTF-8 (a byte-order
    /// mark in front is skipped).
    /// </summary>
    public static string ReadAllText(string path, int limitBytes = DefaultLimitBytes)
    {
        var bytes = ReadAllBytes(path, limitBytes);
        var start = bytes.AsSpan().StartsWith(ByteOrderMark) ? ByteOrderMark.Length : 0;
        return Encoding.UTF8.GetString(bytes, start, bytes.Length - start);
    }

    /// <summary>The UTF-8 byte-order mark some editors put at the start of a text file.</summary>
    public static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    // The file may grow between the length and the read: reading stops one byte past the limit all the same.
    private static byte[] ReadUpTo(Microsoft.Win32.SafeHandles.SafeFileHandle handle, string path, int expected, int limitBytes)
    {
        var buffer = new byte[Math.Min(expected + 1, limitBytes + 1)];
        var filled = 0;
        while (true)
        {
            if (filled == buffer.Length)
            {
                if (filled > limitBytes)
                {
                    throw TooLarge(path, limitBytes);
                }

                Array.Resize(ref buffer, Math.Min(buffer.Length * 2, limitBytes + 1));
            }

            var read = RandomAccess.Read(handle, buffer.AsSpan(filled), filled);
            if (read == 0)
            {
                return filled == buffer.Length ? buffer : buffer[..filled];
            }

            filled += read;
        }
    }

    private static IOException TooLarge(string path, int limitBytes) =>
        new($"{path} holds more than {limitBytes / 1024} KB, the most read from such a file");

    private static string Describe(FileKind kind) => kind switch
    {
        FileKind.Folder => "a folder",
        FileKind.Device => "a device",
        FileKind.Pipe => "a pipe",
        FileKind.Socket => "a socket",
        _ => "a special file",
    };
}
