/*
 * Runs the command line inside the test process through CliRun and checks the exit code, the text
 * written and the state of the game it leaves behind. A test first calls Run with its arguments,
 * then reads Output, Error or LastGame from the same object. The settings tests also write a file
 * into the run's data folder beforehand, since settings are read from there as the game starts.
 * The test of the default data folder calls DataFolder directly and starts no game.
 */
using CheckpointDrive.Cli;

namespace CheckpointDrive.Game.Tests.Cli;

/// <summary>
/// xUnit runs the classes of one collection one after another. Game state held in statics would
/// otherwise be shared with game tests running at the same moment.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so a case gets its own run and Dispose ends
    /// it.
    /// </summary>
    private readonly CliRun _run = new();

    public void Dispose() => _run.Dispose();

    [Theory]
    [InlineData("--bogus", "'--bogus'")]
    [InlineData("--size 12", "--size: '12' is not a size WxH")]
    [InlineData("--size 10x10", "--size: '10x10': width and height must be")]
    [InlineData("--frames -3", "--frames: '-3' is not a whole number of 1 or more")]
    [InlineData("--frames 0", "--frames: '0'")]
    [InlineData("--seed 1.5", "--seed: '1.5' is not a whole number")]
    [InlineData("--script missing.txt", "--script: no file at 'missing.txt'")]
    [InlineData("--set novalue", "--set: 'novalue' is not KEY=VALUE")]
    [InlineData("--windowed --fullscreen", "--windowed and --fullscreen cannot be used together")]
    [InlineData("--headless --fullscreen", "--headless cannot be used with --fullscreen")]
    [InlineData("--headless --scene Nowhere", "--scene: no scene named 'Nowhere' (the build has Tiny, Other)")]
    [InlineData("--benchmark Nowhere", "--benchmark: no scene named 'Nowhere'")]
    [InlineData("--autoplay 31", "--autoplay: '31' is neither a stage 1..30 nor all")]
    [InlineData("--autoplay some", "--autoplay: 'some' is neither a stage 1..30 nor all")]
    [InlineData("--autoplay 2 --stage 2", "--autoplay cannot be used with --stage, --script or --benchmark")]
    [InlineData("--vehicle 2", "--vehicle needs --stage or --autoplay")]
    [InlineData("--stage 31", "--stage: '31' is not a whole number from 0 to 30")]
    [InlineData("--stage -1", "--stage: '-1' is not a whole number from 0 to 30")]
    [InlineData("--stage abc", "--stage: 'abc' is not a whole number from 0 to 30")]
    [InlineData("--stage", "--stage: no value given; it takes a whole number from 0 to 30")]
    [InlineData("--stage 1 --vehicle 0", "--vehicle: '0' is not a whole number from 1 to 8")]
    [InlineData("--vehicle 9 --stage 1", "--vehicle: '9' is not a whole number from 1 to 8")]
    [InlineData("--vehicle x --stage 1", "--vehicle: 'x' is not a whole number from 1 to 8")]
    [InlineData("--stage 1 --vehicle", "--vehicle: no value given; it takes a whole number from 1 to 8")]
    [InlineData("--seed 99999999999", "--seed: '99999999999' is not a whole number from -2147483648 to 2147483647")]
    [InlineData("--frames", "--frames: no value given; it takes a whole number of 1 or more")]
    [InlineData("--stage 2 --scene Tiny", "--stage starts the scene GameScene; it cannot be used with --scene Tiny")]
    public void Bad_arguments_exit_2_with_a_one_line_reason_naming_them(string args, string reason)
    {
        // Splitting on the space means no argument in the cases above can contain one. "--stage"
        // alone gives a single argument and so reaches the "no value given" reason, while
        // "--frames -3" must take "-3" as the value despite its dash.
        var code = _run.Run(args.Split(' '));

        Assert.Equal(ExitCodes.BadArguments, code);
        // Single fails on silence as well as on a second line. The text "reason\n" splits into the
        // reason and an empty piece, which is dropped so that the closing newline does not count
        // as a line.
        var line = Assert.Single(_run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(reason, line, StringComparison.Ordinal);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        Assert.Equal(ExitCodes.Success, _run.Run("--help"));

        // The names come from the options themselves, so an option added to All is checked here
        // without a change to this test.
        foreach (var option in new CommandLineOptions().All)
        {
            Assert.Contains(option.Name, _run.Output, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_readme_and_the_help_say_the_same_of_what_stage_takes()
    {
        // One constant is looked for in both places, so rewording the help or the readme alone
        // fails the test.
        const string Takes = "1..30, or 0 to drive freely with no checkpoints";
        Assert.Equal(ExitCodes.Success, _run.Run("--help"));

        Assert.Contains(Takes, _run.Output, StringComparison.Ordinal);
        // The match includes the backticks and the bar of the readme's table row, so the row's
        // layout is held as well as its words.
        Assert.Contains($"`--stage N` | start the driving scene on stage N ({Takes})", File.ReadAllText(RepositoryFile("README.md")), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--headless --frames 1 --scene other", "Other")]
    [InlineData("--headless --frames 1 --scene TINY", "Tiny")]
    [InlineData("--benchmark other --frames 5", "Other")]
    public void Scene_names_are_matched_without_regard_to_case(string args, string scene)
    {
        Assert.Equal(ExitCodes.Success, _run.Run(args.Split(' ')));

        // The name read back is the registered one: "other" was typed, yet the scene says "Other".
        Assert.Equal(scene, _run.LastGame!.Scenes.Current?.Name);
    }

    [Fact]
    public void Settings_come_from_the_data_folder_with_the_command_line_winning()
    {
        // WriteAllText does not create folders, and the file must be there before Run starts the
        // game.
        Directory.CreateDirectory(_run.DataDirectory);
        // Both ways to write a key are covered: fillRate nested under "ads" is read as
        // "ads.fillRate", while "platform.apiLevel" is written with its dot.
        File.WriteAllText(
            Path.Combine(_run.DataDirectory, SettingsFile.FileName),
            """{ "ads": { "fillRate": 0.5, "offline": true }, "platform.apiLevel": 30, "name": "file" }""");

        // "name" is in the file too, so "cli" shows which source wins. "extra=a=b" is cut at its
        // first equals sign only, giving the key "extra" and the value "a=b".
        Assert.Equal(ExitCodes.Success, _run.Run("--headless", "--frames", "1", "--set", "name=cli", "--set", "extra=a=b"));

        var settings = _run.LastGame!.Settings;
        // The fallbacks passed here differ from the expected values, so a setting that was not
        // read fails instead of passing by its default.
        Assert.Equal(0.5, settings.GetDouble("ads.fillRate", 0));
        Assert.True(settings.GetBool("ads.offline", false));
        Assert.Equal(30, settings.GetInt("platform.apiLevel", 0));
        Assert.Equal("cli", settings.Get("name", string.Empty));
        Assert.Equal("a=b", settings.Get("extra", string.Empty));
    }

    /// <summary>
    /// The first text is valid JSON but an array where an object of settings is needed; the second
    /// cannot be parsed at all.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("{ not json")]
    public void A_malformed_settings_file_is_reported_and_ignored(string content)
    {
        Directory.CreateDirectory(_run.DataDirectory);
        File.WriteAllText(Path.Combine(_run.DataDirectory, SettingsFile.FileName), content);

        Assert.Equal(ExitCodes.Success, _run.Run("--headless", "--frames", "1"));

        Assert.Contains("settings.json", _run.Error, StringComparison.Ordinal);
        Assert.Contains("ignored", _run.Error, StringComparison.Ordinal);
    }

    [Fact]
    public void Seed_scene_and_frames_reach_the_game()
    {
        // "Other" is asked for because a run without --scene starts in Tiny, which would hide an
        // option that was dropped.
        Assert.Equal(ExitCodes.Success, _run.Run("--headless", "--seed", "42", "--scene", "Other", "--frames", "7"));

        var game = _run.LastGame!;
        Assert.Equal(42, game.Options.Seed);
        Assert.True(game.Options.Headless);
        Assert.Equal("Other", game.Scenes.Current?.Name);
        Assert.Equal(7, game.Time.FrameCount);
    }

    [Fact]
    public void The_benchmark_prints_its_measurements()
    {
        Assert.Equal(ExitCodes.Success, _run.Run("--benchmark", "--frames", "50"));

        // Timings differ from run to run, so only their form is matched. The pattern has no end
        // anchor and lets more text follow. With no name given the scene measured is Tiny, and it
        // runs headless without being told to.
        Assert.Matches(@"^benchmark Tiny \(headless\): 50 frames, [\d.]+ frames/s, mean [\d.]+ us, p99 [\d.]+ us, [\d.]+ bytes allocated per frame", _run.Output);
    }

    /// <summary>
    /// An absolute XDG_DATA_HOME wins. Unset or relative, it is passed over for .local/share under
    /// HOME, as "relative" with "/home/p" shows.
    /// </summary>
    [Theory]
    [InlineData("/xdg", null, "/xdg/checkpoint-drive")]
    [InlineData(null, "/home/p", "/home/p/.local/share/checkpoint-drive")]
    [InlineData("relative", "/home/p", "/home/p/.local/share/checkpoint-drive")]
    public void The_default_data_folder_follows_the_desktop_conventions(string? xdg, string? home, string expected)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // The variables are handed in through a function, so the test need not change the
        // environment that the whole process shares.
        var folder = DataFolder.Default(name => name switch
        {
            "XDG_DATA_HOME" => xdg,
            "HOME" => home,
            _ => null,
        });

        Assert.Equal(expected, folder);
    }

    /// <summary>
    /// Climbs from the folder the tests run in to the first one holding both the wanted file and
    /// the solution. Asking for both keeps a copy of the file lower down from being taken. Above
    /// the root Parent is null, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepositoryFile(string name)
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, name)) && File.Exists(Path.Combine(folder.FullName, "CheckpointDrive.slnx")))
            {
                return Path.Combine(folder.FullName, name);
            }
        }

        throw new FileNotFoundException($"no {name} above {AppContext.BaseDirectory}");
    }
}
