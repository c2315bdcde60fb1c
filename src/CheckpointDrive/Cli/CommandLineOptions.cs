/*
 * Declares the command line's options and turns bad input into error messages. CreateRootCommand
 * puts the options on a root command and attaches the checks; during parsing, the custom parsers
 * turn tokens into values, the option validators look at paths, and CheckModes looks for options
 * that clash. None of them throws for a bad value: they add an error to the result, and the caller
 * must look at the parse errors before it uses any value.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Cli;

/// <summary>
/// Every command-line option, in one place: its name, help text and checks. To add an option,
/// declare it here and list it in <see cref="All"/>; code that needs it reads it with
/// <see cref="LaunchOptions.Get{T}(Option{T})"/>.
/// </summary>
internal sealed class CommandLineOptions
{
    public Option<bool> Windowed { get; } = new("--windowed") { Description = "Run in a window (the default unless headless)" };

    public Option<bool> Fullscreen { get; } = new("--fullscreen") { Description = "Run full screen" };

    public Option<WindowSize?> Size { get; } = new("--size")
    {
        Description = "Window size in pixels, WxH (default 1280x720)",
        HelpName = "WxH",
        CustomParser = ParseSize,
    };

    public Option<string?> DataDir { get; } = new("--data-dir")
    {
        Description = "Folder for saves, logs and settings.json (default: the player's data folder)",
        HelpName = "DIR",
    };

    public Option<bool> Headless { get; } = new("--headless") { Description = "No window, GPU or sound; frames run on a simulated clock" };

    /// <summary>
    /// Only a lower bound is passed, so 0 and negative counts are refused and ParseWhole's default
    /// leaves the top open.
    /// </summary>
    public Option<long?> Frames { get; } = new("--frames")
    {
        Description = "Stop after N frames (with --benchmark: the number of measured frames)",
        HelpName = "N",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = r => ParseWhole(r, "--frames", 1),
    };

    public Option<string?> Scene { get; } = new("--scene") { Description = "Start in this scene instead of the first in the build list", HelpName = "NAME" };

    public Option<string?> Script { get; } = new("--script") { Description = "Run a script of commands (see README)", HelpName = "FILE" };

    public Option<string?> Screenshot { get; } = new("--screenshot") { Description = "Save a PNG of the last frame before quitting", HelpName = "FILE" };

    /// <summary>
    /// The scene name may be left out, so a null value can mean either a bare --benchmark or no
    /// --benchmark. GetResult tells the two apart; the value alone does not.
    /// </summary>
    public Option<string?> Benchmark { get; } = new("--benchmark")
    {
        Description = "Measure frame times of a scene (default: the first scene); headless unless --windowed",
        HelpName = "SCENE",
        Arity = ArgumentArity.ZeroOrOne,
    };

    public Option<string[]> Set { get; } = new("--set")
    {
        Description = "A platform or kit setting, KEY=VALUE (repeatable; wins over settings.json)",
        HelpName = "KEY=VALUE",
        AllowMultipleArgumentsPerToken = false,
        CustomParser = ParseSettings,
    };

    /// <summary>
    /// The bounds are the whole range of int, so the cast from long cannot overflow: 2147483648 is
    /// refused by ParseWhole instead of wrapping round to a negative seed.
    /// </summary>
    public Option<int?> Seed { get; } = new("--seed")
    {
        Description = "Seed of the game's random generator (default 1)",
        HelpName = "N",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = r => (int?)ParseWhole(r, "--seed", int.MinValue, int.MaxValue),
    };

    /// <summary>
    /// The upper bound follows StageTables.StageCount, while the help texts and ParseAutoplay spell
    /// out 30; a change to the count has to reach those too.
    /// </summary>
    public Option<int?> Stage { get; } = new("--stage")
    {
        Description = "Start the driving scene on this stage (1..30, or 0 to drive freely with no checkpoints), as the menu's stage button would",
        HelpName = "N",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = r => (int?)ParseWhole(r, "--stage", 0, StageTables.StageCount),
    };

    public Option<string?> Autoplay { get; } = new("--autoplay")
    {
        Description = "Let the autopilot play a stage (1..30) or all of them through the level rules, one line a stage; headless unless --windowed; exit 1 unless all are cleared",
        HelpName = "STAGE|all",
        CustomParser = ParseAutoplay,
    };

    public Option<int?> Vehicle { get; } = new("--vehicle")
    {
        Description = "With --stage or --autoplay: the garage vehicle to drive (1..8, default 1)",
        HelpName = "V",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = r => (int?)ParseWhole(r, "--vehicle", 1, 8),
    };

    public Option<string?> Replay { get; } = new("--replay")
    {
        Description = "Play a ghost file (ghosts/stage-NN.ghost in the data folder) on its stage, in the window, or headless printing the run's time and final pose",
        HelpName = "FILE",
    };

    public Option<double?> Monkey { get; } = new("--monkey")
    {
        Description = "Play at random for this many minutes of game time, as a careless player, from a fresh game (saves in a throwaway folder unless --data-dir); headless unless --windowed; one report line, exit 1 on an exception or a stuck game",
        HelpName = "MINUTES",
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = ParseMinutes,
    };

    /// <summary>Every option, in the order the help lists them.</summary>
    public IReadOnlyList<Option> All =>
        [Windowed, Fullscreen, Size, DataDir, Headless, Frames, Scene, Script, Screenshot, Benchmark, Set, Seed, Stage, Autoplay, Vehicle, Replay, Monkey];

    /// <summary>The root command with every option and the checks that span several options.</summary>
    public RootCommand CreateRootCommand()
    {
        var root = new RootCommand("Checkpoint Drive: a 3D driving game through checkpoints to the finish.");
        foreach (var option in All)
        {
            root.Options.Add(option);
        }

        // These checks are added to the option objects, not to the new root, so call this method
        // once for each instance: a second call would attach every check again.
        Script.Validators.Add(r => CheckFileExists(r, "--script"));
        Replay.Validators.Add(r => CheckFileExists(r, "--replay"));
        DataDir.Validators.Add(r => CheckPathGiven(r, "--data-dir"));
        Screenshot.Validators.Add(r => CheckPathGiven(r, "--screenshot"));
        Screenshot.Validators.Add(CheckScreenshotPath);
        root.Validators.Add(CheckModes);
        return root;
    }

    private static WindowSize? ParseSize(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
        var size = WindowSize.TryParse(text, out var reason);
        if (size is null)
        {
            // The null returned after this looks the same as an option that was not given; the
            // error is what marks the input as bad.
            result.AddError($"--size: {reason}");
        }

        return size;
    }

    private static string? ParseAutoplay(ArgumentResult result)
    {
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
        // NumberStyles.None takes digits alone, so '+5', '-1' and ' 5' are refused, as are 0 and
        // 31 by the range. The word is compared with case, so 'All' is refused as well. What is
        // returned is the text as typed: '05' passes and stays '05'.
        if (text != "all" && (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var stage) || stage < 1 || stage > 30))
        {
            result.AddError($"--autoplay: '{text}' is neither a stage 1..30 nor all");
        }

        return text;
    }

    // The option takes zero or one value only so that a missing value reaches this check and its message.
    private static long? ParseWhole(ArgumentResult result, string name, long min, long max = long.MaxValue)
    {
        // Worded once for both messages below. A max of long.MaxValue means no upper limit:
        // --frames 0 gives "'0' is not a whole number of 1 or more", while --vehicle 9 gives "'9'
        // is not a whole number from 1 to 8".
        var range = max == long.MaxValue
            ? string.Create(CultureInfo.InvariantCulture, $"a whole number of {min} or more")
            : string.Create(CultureInfo.InvariantCulture, $"a whole number from {min} to {max}");
        if (result.Tokens.Count == 0)
        {
            result.AddError($"{name}: no value given; it takes {range}");
            return null;
        }

        var text = result.Tokens[0].Value;
        // A number too big for long fails the parse and so gets the same message as one out of
        // range. The style allows a leading sign, which a negative seed needs, but no spaces,
        // separators or decimals.
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) || value < min || value > max)
        {
            result.AddError($"{name}: '{text}' is not {range}");
            return null;
        }

        return value;
    }

    private static double? ParseMinutes(ArgumentResult result)
    {
        const double MaxMinutes = 100_000;
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
        // The style takes a decimal point but no sign or exponent, so '0.5' passes while '-1' and
        // '1e3' fail. A missing value arrives as empty text, which fails here too and is reported
        // as ''.
        if (!double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var minutes) || minutes <= 0 || minutes > MaxMinutes)
        {
            result.AddError(string.Create(CultureInfo.InvariantCulture, $"--monkey: '{text}' is not a number of minutes above 0 and up to {MaxMinutes}"));
            return null;
        }

        return minutes;
    }

    private static string[] ParseSettings(ArgumentResult result)
    {
        var pairs = new string[result.Tokens.Count];
        for (var i = 0; i < pairs.Length; i++)
        {
            pairs[i] = result.Tokens[i].Value;
            // IndexOf gives -1 without an equals sign and 0 when the key is empty, and both are
            // refused. 'a=' passes with an empty value, and 'a=b=c' passes because only the first
            // sign counts. The loop carries on after a bad pair, so each one gets its own error.
            if (pairs[i].IndexOf('=', StringComparison.Ordinal) <= 0)
            {
                result.AddError($"--set: '{pairs[i]}' is not KEY=VALUE");
            }
        }

        return pairs;
    }

    private static void CheckPathGiven(OptionResult result, string name)
    {
        // Text made only of spaces counts as empty. With no token there is nothing to judge, and
        // no error is added.
        if (result.Tokens.Count > 0 && string.IsNullOrWhiteSpace(result.Tokens[0].Value))
        {
            result.AddError($"{name}: the path is empty");
        }
    }

    private static void CheckScreenshotPath(OptionResult result)
    {
        var path = result.Tokens.Count > 0 ? result.Tokens[0].Value : string.Empty;
        // Empty text is skipped because CheckPathGiven, attached to the same option, reports it. A
        // file that exists already is no error here.
        if (path.Length > 0 && Directory.Exists(path))
        {
            result.AddError($"--screenshot: '{path}' is a folder, not a file");
        }
    }

    private static void CheckFileExists(OptionResult result, string name)
    {
        var path = result.GetValueOrDefault<string?>();
        // Null means there is no path to check. File.Exists is false for a folder, so naming a
        // folder gives this error too.
        if (path is not null && !File.Exists(path))
        {
            result.AddError($"{name}: no file at '{path}'");
        }
    }

    /// <summary>
    /// The branches form one chain, so at most one clash is reported and their order decides which.
    /// ValueOf asks for a usable value, while GetResult asks whether the option was typed at all,
    /// even bare or with a bad value; choose between them with care when adding a rule.
    /// </summary>
    private void CheckModes(CommandResult result)
    {
        var headless = ValueOf(result, Headless);
        if (ValueOf(result, Windowed) && ValueOf(result, Fullscreen))
        {
            result.AddError("--windowed and --fullscreen cannot be used together");
        }
        else if (headless && (ValueOf(result, Windowed) || ValueOf(result, Fullscreen)))
        {
            // The branch above has dealt with both being set, so exactly one of the two is set
            // here and can be named.
            result.AddError($"--headless cannot be used with {(ValueOf(result, Windowed) ? "--windowed" : "--fullscreen")}");
        }
        else if (ValueOf(result, Vehicle) is not null && ValueOf(result, Stage) is null && result.GetResult(Autoplay) is null)
        {
            // The test is for null, not zero, so --stage 0 satisfies it.
            result.AddError("--vehicle needs --stage or --autoplay");
        }
        else if (result.GetResult(Autoplay) is not null && (ValueOf(result, Stage) is not null || ValueOf(result, Script) is not null || result.GetResult(Benchmark) is not null))
        {
            // The benchmark is looked up with GetResult, so a bare --benchmark clashes as well.
            result.AddError("--autoplay cannot be used with --stage, --script or --benchmark");
        }
        else if (result.GetResult(Replay) is not null && (ValueOf(result, Stage) is not null || result.GetResult(Autoplay) is not null || ValueOf(result, Benchmark) is not null || ValueOf(result, Scene) is not null || ValueOf(result, Script) is not null))
        {
            // Here the benchmark is tested by its value, so --replay FILE --benchmark passes and
            // --replay FILE --benchmark SCENE ends here.
            result.AddError("--replay cannot be used with --stage, --autoplay, --benchmark SCENE, --scene or --script (--benchmark alone measures the replay)");
        }
        else if (result.GetResult(Monkey) is not null && (ValueOf(result, Stage) is not null || result.GetResult(Autoplay) is not null || result.GetResult(Benchmark) is not null || result.GetResult(Replay) is not null || ValueOf(result, Script) is not null))
        {
            // A bare --benchmark is refused too, unlike with --replay. --scene is not among the
            // options tested, so it may go with --monkey.
            result.AddError("--monkey cannot be used with --stage, --autoplay, --benchmark, --replay or --script");
        }
        else if (ValueOf(result, Stage) is not null && ValueOf(result, Scene) is { } scene && !string.Equals(scene, StageLaunch.DrivingScene, StringComparison.OrdinalIgnoreCase))
        {
            // Naming the driving scene itself, in any letter case, agrees with --stage and does
            // not get here.
            result.AddError($"--stage starts the scene {StageLaunch.DrivingScene}; it cannot be used with --scene {scene}");
        }
    }

    // An option whose value failed its own check has reported why already; the checks across options skip it.
    private static T? ValueOf<T>(CommandResult result, Option<T> option)
    {
        try
        {
            return result.GetValue(option);
        }
        catch (InvalidOperationException)
        {
            // This is false for the switches and null for the nullable options, which the checks
            // read as not given.
            return default;
        }
    }
}
