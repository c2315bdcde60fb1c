using System.Diagnostics;

namespace CheckpointDrive.Tests.Shared;

/// <summary>Makes the special files a careless or hostile player could put where the game reads.</summary>
internal static class SpecialFiles
{
    /// <summary>A link to the endless zero device.</summary>
    public static string LinkToZeros(string path)
    {
        File.CreateSymbolicLink(path, "/dev/zero");
        return path;
    }

    /// <summary>A named pipe, which would block whoever opens it until a writer comes.</summary>
    public static string Pipe(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })
            ?? throw new InvalidOperationException("mkfifo did not start");
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        return path;
    }
}
