/*
 * Checks how the device log copes when its file cannot be written and when writing becomes
 * possible again. The log path is made a link to /dev/full, a Linux device on which every write
 * fails for lack of space, so on other systems the tests return early. Complaints about the file
 * go to a string writer that the tests read back.
 */
namespace CheckpointDrive.Engine.Tests.Core;

public sealed class DeviceLogFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cd-log-").FullName;
    private readonly StringWriter _problems = new();

    private string LogPath => Path.Combine(_folder, "logs", "device.log");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_log_file_on_a_full_disk_drops_its_lines_with_one_line_on_standard_error_and_never_throws()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(LogPath)!);
        File.CreateSymbolicLink(LogPath, "/dev/full");
        var log = new DeviceLog { EchoToConsole = false, ProblemOutput = _problems };
        log.OpenFile(LogPath);

        var lines = Record.Exception(() =>
        {
            for (var i = 0; i < 500; i++)
            {
                log.Error("Preferences: cannot write the store");
            }

            // Disposing belongs inside the recorded action, because closing the file may write too
            // and must not throw either.
            log.Dispose();
        });

        Assert.Null(lines);
        var problem = Assert.Single(_problems.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"Device log: cannot write {LogPath}", problem, StringComparison.Ordinal);
        // Of 500 lines the log keeps 200 in memory, even when 1000 are asked for.
        Assert.Equal(200, log.Recent(1000).Count);
    }

    [Fact]
    public void A_log_file_that_can_be_written_again_takes_lines_again_and_says_so()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Directory.CreateDirectory(Path.GetDirectoryName(LogPath)!);
        File.CreateSymbolicLink(LogPath, "/dev/full");
        using var log = new DeviceLog { EchoToConsole = false, ProblemOutput = _problems };
        log.OpenFile(LogPath);
        log.Info("dropped");
        // Removing the link frees the path, so the log can make an ordinary file there.
        File.Delete(LogPath);

        for (var i = 0; i < 100; i++)
        {
            log.Info("line " + i);
        }

        log.Dispose();
        // Only the last line is looked for, so the test does not fix at which line writing
        // resumes.
        Assert.Contains("line 99", File.ReadAllText(LogPath), StringComparison.Ordinal);
        Assert.DoesNotContain("dropped", File.ReadAllText(LogPath), StringComparison.Ordinal);
        Assert.EndsWith($"Device log: {LogPath} is written again", _problems.ToString().Trim(), StringComparison.Ordinal);
    }
}
