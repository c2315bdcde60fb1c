using System.CommandLine;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Cli;

/// <summary>What the command line asked for, checked and with its defaults filled in.</summary>
internal sealed record LaunchOptions
{
    /// <summary>Default window width.</summary>
    public const int DefaultWidth = 1280;

    /// <summary>Default window height.</summary>
    public const int DefaultHeight = 720;

    public required ParseResult Parsed { get; init; }

    public required CommandLineOptions Options { get; init; }

    public bool Headless { get; init; }

    public bool Fullscreen { get; init; }

    public WindowSize Size { get; init; } = new(DefaultWidth, DefaultHeight);

    public required string DataDirectory { get; init; }

    public long? Frames { get; init; }

    public string? Scene { get; init; }

    public string? ScriptPath { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>Whether to benchmark; <see cref="BenchmarkScene"/> names the scene when one was given.</summary>
    public bool Benchmark { get; init; }

    public string? BenchmarkScene { get; init; }

    /// <summary>The --set pairs, in order (a later pair wins).</summary>
    public IReadOnlyList<KeyValuePair<string, string>> SettingOverrides { get; init; } = [];

    public int Seed { get; init; } = 1;

    /// <summary>The stages --autoplay plays, in order; empty when it was not given.</summary>
    public IReadOnlyList<int> AutoplayStages { get; init; } = [];

    /// <summary>The ghost file --replay plays; null when it was not given.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>The garage vehicle --stage or --autoplay drives.</summary>
    public int Vehicle { get; init; } = 1;

    /// <summary>The value of any option, including ones added after this type was written.</summary>
    public T? Get<T>(Option<T> option) => Parsed.GetValue(option);

    /// <summary>Whether an option was given on the command line.</summary>
    public bool WasGiven(Option option) => Parsed.GetResult(option) is { Implicit: false };

    /// <summary>Reads a parse result that has no errors.</summary>
    public static LaunchOptions From(ParseResult parsed, CommandLineOptions options, Func<string, string?> environment)
    {
        var benchmark = parsed.GetResult(options.Benchmark) is not null;
        var autoplay = parsed.GetValue(options.Autoplay);
        var windowRequested = parsed.GetValue(options.Windowed) || parsed.GetValue(options.Fullscreen);
        return new LaunchOptions
        {
            Parsed = parsed,
            Options = options,
            Headless = parsed.GetValue(options.Headless) || ((benchmark || autoplay is not null || parsed.GetResult(options.Monkey) is not null) && !windowRequested),
            Fullscreen = parsed.GetValue(options.Fullscreen),
            Size = parsed.GetValue(options.Size) ?? new WindowSize(DefaultWidth, DefaultHeight),
            DataDirectory = Path.GetFullPath(parsed.GetValue(options.DataDir) ?? DataFolder.Default(environment)),
            Frames = parsed.GetValue(options.Frames),
            Scene = parsed.GetValue(options.Scene) ?? (parsed.GetValue(options.Stage) is null ? null : StageLaunch.DrivingScene),
            ScriptPath = parsed.GetValue(options.Script),
            ScreenshotPath = parsed.GetValue(options.Screenshot) is { } shot ? Path.GetFullPath(shot) : null,
            Benchmark = benchmark,
            BenchmarkScene = parsed.GetValue(options.Benchmark),
            SettingOverrides = SplitPairs(parsed.GetValue(options.Set) ?? []),
            Seed = parsed.GetValue(options.Seed) ?? 1,
            AutoplayStages = AutoplayStagesOf(autoplay),
            Vehicle = parsed.GetValue(options.Vehicle) ?? 1,
            ReplayPath = parsed.GetValue(options.Replay) is { } replay ? Path.GetFullPath(replay) : null,
        };
    }

    private static int[] AutoplayStagesOf(string? autoplay) => autoplay switch
    {
        null => [],
        "all" => [.. Enumerable.Range(1, StageTables.StageCount)],
        _ => [int.Parse(autoplay, System.Globalization.CultureInfo.InvariantCulture)],
    };

    private static KeyValuePair<string, string>[] SplitPairs(string[] pairs)
    {
        var split = new KeyValuePair<string, string>[pairs.Length];
        for (var i = 0; i < pairs.Length; i++)
        {
            var eq = pairs[i].IndexOf('=', StringComparison.Ordinal);
            split[i] = new(pairs[i][..eq].Trim(), pairs[i][(eq + 1)..]);
        }

        return split;
    }
}
