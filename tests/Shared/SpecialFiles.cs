using System.Diagnostics;

namespace CheckpointDrive.Tests.Shared;

/// <summary>Makes the special files a careless or hostile player could put where the game reads.</summary>
internal static class SpecialFiles
{
    /// <summary>
    /// Puts at the path, and returns it: for "zeros" a link to the endless zero device, which never ends when
    /// read; for "pipe" a named pipe, which blocks whoever opens it until a writer comes; for "folder" a folder.
    /// </summary>
    public static string Make(string kind, string path)
    {
        switch (kind)
        {
            case "zeros":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "pipe":
                MakePipe(path);
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                throw new ArgumentException($"no special file of the kind '{kind}'", nameof(kind));
        }

        return path;
    }

    private static void MakePipe(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })
            ?? throw new InvalidOperationException("mkfifo did not start");
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }
}
