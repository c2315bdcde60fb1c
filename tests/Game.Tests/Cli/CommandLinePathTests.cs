/*
 * Runs the executable in-process with paths it cannot use and checks exit code, message and
 * whether the game was set up at all. CliRun supplies a temporary folder and captures the output.
 * Bad arguments, a locked folder and an unreadable script end the run with BadArguments, while a
 * bad settings file only brings a warning. Row texts hold placeholders that Filled turns into this
 * test's paths.
 */
using CheckpointDrive.Cli;
using CheckpointDrive.Engine.Storage;

namespace CheckpointDrive.Game.Tests.Cli;

[Collection(GameStateCollection.Name)]
public sealed class CommandLinePathTests : IDisposable
{
    private readonly CliRun _run = new();

    /// <summary>
    /// xUnit builds the class anew for each test case, so each one finds this plain file in its own
    /// folder.
    /// </summary>
    public CommandLinePathTests() => File.WriteAllText(AFile, "not a folder");

    private string AFile => Path.Combine(_run.Folder, "afile");

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("--data-dir {file}", "--data-dir: '{file}' is a file, not a folder")]
    [InlineData("--data-dir |", "--data-dir: the path is empty")]
    [InlineData("--data-dir {file}/sub/deeper", "--data-dir: cannot create the folder '{file}/sub/deeper': '{file}' is a file")]
    [InlineData("--data-dir /proc/cd-no-such-folder", "--data-dir: cannot create the folder '/proc/cd-no-such-folder':")]
    [InlineData("--data-dir {data} --screenshot |", "--screenshot: the path is empty")]
    [InlineData("--data-dir {data} --screenshot {folder}", "--screenshot: '{folder}' is a folder, not a file")]
    [InlineData("--autoplay 1 --data-dir {file}", "--data-dir: '{file}' is a file, not a folder")]
    public void A_path_that_cannot_be_used_exits_2_saying_what_is_wrong_with_it(string args, string reason)
    {
        // The rows rely on Linux paths such as /proc; on other systems the test passes without
        // checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // RunWith is used because Run would add a --data-dir of its own. Arguments are split
        // before they are filled, so a folder name with a space stays one argument, and "|"
        // becomes an empty one.
        var code = _run.RunWith(_ => null, ["--headless", "--frames", "1", .. args.Split(' ').Select(Filled)]);

        Assert.Equal(ExitCodes.BadArguments, code);
        // Single also demands that the error is one line, with no stack trace or second message.
        var line = Assert.Single(_run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(Filled(reason), line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_default_data_folder_that_is_a_file_is_named_with_a_way_out()
    {
        var xdg = Path.Combine(_run.Folder, "xdg");
        Directory.CreateDirectory(xdg);
        var folder = Path.Combine(xdg, DataFolder.AppFolderName);
        File.WriteAllText(folder, "not a folder");

        // Only XDG_DATA_HOME is answered, which puts the default data folder under the temporary
        // one, where a file already has its name.
        var code = _run.RunWith(name => name == "XDG_DATA_HOME" ? xdg : null, "--headless", "--frames", "1");

        Assert.Equal(ExitCodes.BadArguments, code);
        Assert.Equal(
            $"checkpoint-drive: the data folder: '{folder}' is a file, not a folder; move it away or give another folder with --data-dir",
            _run.Error.Trim());
    }

    [Fact]
    public void A_second_game_on_a_folder_in_use_says_so_and_exits_2()
    {
        Directory.CreateDirectory(_run.DataDirectory);
        // The lock is held until the end of this block, so the run inside it meets a folder in
        // use.
        using (var first = FolderLock.TryTake(_run.DataDirectory, out _))
        {
            Assert.NotNull(first);

            Assert.Equal(ExitCodes.BadArguments, _run.Run("--headless", "--frames", "1"));
            Assert.Equal($"checkpoint-drive: --data-dir: the folder '{_run.DataDirectory}' is in use by another running game", _run.Error.Trim());
            // The refusal comes before any game is configured, so nothing of a second game touches
            // the folder.
            Assert.Equal(0, _run.ConfigureCalls);
        }

        // The first run shows that the released lock can be taken again, the second that a run
        // gives up its own lock when it ends.
        Assert.Equal(ExitCodes.Success, _run.Run("--headless", "--frames", "1"));
        Assert.Equal(ExitCodes.Success, _run.Run("--headless", "--frames", "1"));
    }

    [Theory]
    [InlineData("zeros")]
    [InlineData("pipe")]
    public void A_settings_file_that_is_not_a_regular_file_is_ignored_with_a_warning(string kind)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        Directory.CreateDirectory(_run.DataDirectory);
        SpecialFiles.Make(kind, Path.Combine(_run.DataDirectory, SettingsFile.FileName));

        // Success also shows that the run does not hang on reading the file.
        Assert.Equal(ExitCodes.Success, _run.Run("--headless", "--frames", "1"));

        Assert.Contains("not a regular file; only regular files are read); the file is ignored", _run.Error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("zeros")]
    [InlineData("pipe")]
    public void A_script_that_is_not_a_regular_file_is_refused(string kind)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var script = SpecialFiles.Make(kind, Path.Combine(_run.Folder, "script.txt"));

        // Unlike the settings file, a script was asked for by name, so the run is refused instead
        // of going on without it.
        Assert.Equal(ExitCodes.BadArguments, _run.Run("--headless", "--script", script));

        Assert.Contains("cannot read the script", _run.Error, StringComparison.Ordinal);
        Assert.Contains("not a regular file", _run.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// Serves arguments and expected messages alike, so both carry the same paths. A "|" cannot
    /// appear literally in a row, since it is removed.
    /// </summary>
    private string Filled(string text) => text
        .Replace("{file}", AFile, StringComparison.Ordinal)
        .Replace("{data}", _run.DataDirectory, StringComparison.Ordinal)
        .Replace("{folder}", _run.Folder, StringComparison.Ordinal)
        .Replace("|", string.Empty, StringComparison.Ordinal);
}
