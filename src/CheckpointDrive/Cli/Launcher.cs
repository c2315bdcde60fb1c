using System.Diagnostics;
using System.Globalization;
using CheckpointDrive.Engine.Hosting;
using CheckpointDrive.Engine.Storage;
using CheckpointDrive.Scripting;
using CheckpointDrive.Wiring;

namespace CheckpointDrive.Cli;

/// <summary>Runs the game as the command line asked: settings, game instance, start scene, host, then the script or the benchmark.</summary>
internal sealed partial class Launcher(TextWriter output, TextWriter error, Action<GameInstance, LaunchOptions> configure)
{
    /// <summary>The setting that turns echoing the device log to the console on or off.</summary>
    public const string EchoLogSetting = "log.echo";

    /// <summary>The setting that makes a windowed benchmark wait for each drawing phase's pixels, to time them apart.</summary>
    public const string SettlePhasesSetting = "bench.settle";

    /// <summary>The setting that picks the quality level (1..3) a benchmark starts at.</summary>
    public const string QualitySetting = "bench.quality";

    /// <summary>The setting that runs so many seconds of the autopilot's drive before a benchmark measures.</summary>
    public const string AheadSetting = "bench.ahead";

    /// <summary>The setting naming a button a benchmark presses first, to measure the screen it opens (GARAGE, STORE, PLAY).</summary>
    public const string OpenSetting = "bench.open";

    private const double WarmUpSeconds = 2.0;

    private const int BareSteps = 3000;

    private const int HeadlessWarmUpFrames = 20_000;

    private QuitSignals? _signals;

    /// <summary>Whether SIGTERM or SIGINT asked the run to end.</summary>
    private bool SignalledToQuit => _signals?.Requested == true;

    /// <summary>Runs and returns the exit code.</summary>
    public int Run(LaunchOptions launch)
    {
        using var signals = QuitSignals.Listen();
        _signals = signals;
        if (launch.Get(launch.Options.Monkey) is { } minutes)
        {
            return RunMonkey(launch, minutes);
        }

        return launch.AutoplayStages.Count > 0 ? RunAutoplay(launch) : RunOne(launch);
    }

    private int RunOne(LaunchOptions launch)
    {
        using var folder = OpenDataFolder(launch);
        if (folder is null)
        {
            return ExitCodes.BadArguments;
        }

        if (launch.ReplayPath is { } replay)
        {
            return RunReplay(launch, replay);
        }

        Script? script = null;
        if (launch.ScriptPath is { } path)
        {
            try
            {
                script = ScriptParser.Load(path, GameSetup.ScriptCommands());
            }
            catch (ScriptParseException e)
            {
                return BadArguments(e.Message);
            }
        }

        if (CreateHost(launch) is not { } host)
        {
            return NoWindowHost(launch);
        }

        using var game = BuildBesideWindow(host, launch);
        if (game is null)
        {
            return ExitCodes.BadArguments;
        }

        return launch.Benchmark ? RunBenchmark(game, host, launch, script: script) : RunGame(game, host, launch, script);
    }

    /// <summary>
    /// The game with its first scene built, or null when the command line names no scene it has. A window host
    /// opens its window on this thread (which then draws) while the game is built on another; the game then
    /// moves to this thread. The two take about as long, and the start-up a player waits through is the longer.
    /// </summary>
    private GameInstance? BuildBesideWindow(GameHost host, LaunchOptions launch)
    {
        if (host.IsHeadless)
        {
            return BuildGame(launch);
        }

        var building = Task.Run(() => BuildGame(launch));
        try
        {
            host.PrepareWindow();
        }
        catch
        {
            building.GetAwaiter().GetResult()?.Dispose();
            throw;
        }

        GameInstance? game = null;
        try
        {
            game = building.GetAwaiter().GetResult();
        }
        finally
        {
            if (game is null)
            {
                host.CloseUnusedWindow();
            }
        }

        if (game is null)
        {
            return null;
        }

        game.ThreadGuard.AdoptCurrentThread();
        return game;
    }

    private GameInstance? BuildGame(LaunchOptions launch)
    {
        var game = CreateGame(launch);
        try
        {
            configure(game, launch);
            ApplyWindowOptions(game, launch);
            if (StartScene(game, launch) is not { } start)
            {
                game.Dispose();
                return null;
            }

            if (launch.Headless)
            {
                game.Input.SetScreen(launch.Size.Width, launch.Size.Height, 96f);
            }

            game.Scenes.LoadNow(start);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Creates and claims the data folder; null, with a line saying what is wrong with which path, when it cannot be used.</summary>
    private FolderLock? OpenDataFolder(LaunchOptions launch)
    {
        var claimed = DataFolder.Open(launch.DataDirectory, out var problem);
        if (claimed is null)
        {
            BadArguments(launch.WasGiven(launch.Options.DataDir)
                ? $"--data-dir: {problem}"
                : $"the data folder: {problem}; move it away or give another folder with --data-dir");
        }

        return claimed;
    }

    private GameInstance CreateGame(LaunchOptions launch)
    {
        var settings = SettingsFile.Read(Path.Combine(launch.DataDirectory, SettingsFile.FileName), error);
        foreach (var (key, value) in launch.SettingOverrides)
        {
            settings[key] = value;
        }

        var game = new GameInstance(new GameOptions
        {
            DataDirectory = launch.DataDirectory,
            Headless = launch.Headless,
            Seed = launch.Seed,
            Settings = settings,
            EchoLog = new SettingsBag(settings).GetBool(EchoLogSetting, true),
        });

        game.Scenes.CompactsAfterLoad = true;

        // Read before the game had a log: read again through its settings, which name a refused value there.
        game.Settings.GetBool(EchoLogSetting, true);
        game.Settings.GetBool(SettlePhasesSetting, false);
        return game;
    }

    /// <summary>The window options given on the command line win over the player's display choices, for this run.</summary>
    private static void ApplyWindowOptions(GameInstance game, LaunchOptions launch)
    {
        var options = launch.Options;
        if (launch.WasGiven(options.Size))
        {
            game.Display.Width = launch.Size.Width;
            game.Display.Height = launch.Size.Height;
        }

        if (launch.WasGiven(options.Fullscreen))
        {
            game.Display.Mode = Engine.Platform.WindowMode.Borderless;
        }
        else if (launch.WasGiven(options.Windowed))
        {
            game.Display.Mode = Engine.Platform.WindowMode.Windowed;
        }
    }

    private static GameHost? CreateHost(LaunchOptions launch) => launch.Headless
        ? new HeadlessHost()
        : WindowHostFactory.Create(new WindowRequest
        {
            Width = launch.Size.Width,
            Height = launch.Size.Height,
            Fullscreen = launch.Fullscreen,
            Uncapped = launch.Benchmark,
            SettlePhases = IsOn(launch, SettlePhasesSetting),
        });

    private static bool IsOn(LaunchOptions launch, string key)
    {
        var overrides = new Dictionary<string, string>();
        foreach (var (name, value) in launch.SettingOverrides)
        {
            overrides[name] = value;
        }

        return new SettingsBag(overrides).GetBool(key, false);
    }

    private string? StartScene(GameInstance game, LaunchOptions launch)
    {
        var (name, option) = launch.BenchmarkScene is { } b ? (b, "--benchmark") : (launch.Scene, "--scene");
        if (game.Scenes.Count == 0)
        {
            BadArguments("this build has no scenes to run");
            return null;
        }

        if (name is null)
        {
            return game.Scenes.NameAt(0);
        }

        if (SceneNamed(game, name) is { } known)
        {
            return known;
        }

        var names = new List<string>();
        for (var i = 0; i < game.Scenes.Count; i++)
        {
            names.Add(game.Scenes.NameAt(i)!);
        }

        BadArguments($"{option}: no scene named '{name}' (the build has {string.Join(", ", names)})");
        return null;
    }

    /// <summary>The build's scene of this name, matched without regard to case (an exact match first).</summary>
    private static string? SceneNamed(GameInstance game, string name)
    {
        if (game.Scenes.IndexOf(name) >= 0)
        {
            return name;
        }

        for (var i = 0; i < game.Scenes.Count; i++)
        {
            if (string.Equals(game.Scenes.NameAt(i), name, StringComparison.OrdinalIgnoreCase))
            {
                return game.Scenes.NameAt(i);
            }
        }

        return null;
    }

    /// <summary>Measures the current scene; <paramref name="everyFrame"/> runs before each frame, warm-up included, and <paramref name="script"/> plays the scene first.</summary>
    private int RunBenchmark(GameInstance game, GameHost host, LaunchOptions launch, Action? everyFrame = null, Script? script = null)
    {
        var measured = (int)Math.Min(launch.Frames ?? FrameBenchmark.DefaultMeasured, 10_000_000);
        if (game.Settings.Has(QualitySetting))
        {
            game.Rendering.SetQualityLevel(game.Settings.GetInt(QualitySetting, game.Rendering.QualityLevel));
        }

        var open = game.Settings.Get(OpenSetting, string.Empty);
        var ahead = Math.Clamp(game.Settings.GetDouble(AheadSetting, 0), 0, 3600);
        var context = new ScriptContext(game, host, GameSeams.For(game), output);
        var driver = new BenchmarkDriver(game, open.Length > 0 ? open : null, everyFrame, ahead, script is null ? null : () => new ScriptRunner(script, context));
        WarmUp(game, host, driver);
        var phases = WindowHostFactory.PhaseTimesOf(host);
        var result = new FrameBenchmark(FrameBenchmark.DefaultWarmup, measured, phases is null ? null : phases.Reset).Run(game, host, driver);
        output.WriteLine(result + driver.Remark);
        output.WriteLine(result.CpuSummary());
        output.WriteLine(result.AllocationSummary());
        if (phases is not null)
        {
            output.WriteLine(phases.Summary());
        }

        // A drive only: a replay's or a finished stage's bodies are held still, and stepped bare they say nothing.
        if (host.IsHeadless && game.Physics.Bodies.Count > 0 && everyFrame is null && script is null && driver.Driving)
        {
            output.WriteLine(BareStepSummary(game, result));
        }

        if (driver.Failure is { } failure)
        {
            error.WriteLine($"script failed: {failure}");
            return ExitCodes.ScriptFailed;
        }

        if (result.BytesPerFrame > 0)
        {
            error.WriteLine($"benchmark {result.Scene}: frames allocated memory ({result.TotalBytes} bytes over {result.Frames} frames); the budget is 0 bytes a frame");
            error.WriteLine(result.AllocatingFramesSummary());
            return ExitCodes.AllocatedPerFrame;
        }

        return ExitCodes.Success;
    }

    // The stage's own library world stepped alone, after the measured frames: how much of a headless frame
    // (one physics step of 1/60 s, on the simulated clock's 1/60 s frames) the library's step is.
    private static string BareStepSummary(GameInstance game, BenchmarkResult result)
    {
        var bare = game.Physics.MeasureBareStep(game.Time.FixedDeltaTime, BareSteps);
        return string.Create(
            CultureInfo.InvariantCulture,
            $"bare physics step: {bare * 1e6:0.0} us ({game.Physics.Bodies.Count} bodies, {game.Physics.Colliders.Count} colliders, steps of {game.Time.FixedDeltaTime * 1e3:0.##} ms); the driven frame is {result.MeanSeconds / bare:0.00}x it");
    }

    // The runtime compiles hot code again, optimised, only after it has run for a while; a throwaway
    // drive of that long, then a fresh load of the scene, keeps the measured frames on that code. Headless,
    // the drive also lasts a few game minutes however busy the machine is, so that whatever happens once
    // (a first contact, an ad's first refresh) happened before the frames measured after the fresh load.
    private static void WarmUp(GameInstance game, GameHost host, BenchmarkDriver driver)
    {
        var scene = game.Scenes.Current?.Name;
        var until = Stopwatch.GetTimestamp() + (long)(WarmUpSeconds * Stopwatch.Frequency);
        var frames = host.IsHeadless ? game.Time.FrameCount + HeadlessWarmUpFrames : 0;
        host.Run(game, new HostRunOptions
        {
            BeforeFrame = driver.BeforeFrame,
            ShouldStop = () => Stopwatch.GetTimestamp() >= until && game.Time.FrameCount >= frames,
        });
        driver.Reset();
        if (scene is not null)
        {
            game.Scenes.LoadNow(scene);
        }
    }

    private int RunGame(GameInstance game, GameHost host, LaunchOptions launch, Script? script)
    {
        var runner = script is null ? null : new ScriptRunner(script, new ScriptContext(game, host, GameSeams.For(game), output));
        var startup = host.IsHeadless ? null : new StartupTimes(game);
        host.Run(game, new HostRunOptions
        {
            MaxFrames = launch.Frames,
            BeforeFrame = () =>
            {
                startup?.BeforeFrame();
                runner?.BeforeFrame();
            },
            ShouldStop = () => SignalledToQuit || runner?.Finished == true,
            ScreenshotOnExit = launch.ScreenshotPath,
        });
        if (_signals?.Received is { } signal)
        {
            // The player (or the system) asked to stop: a quit like any other, not a failed run.
            game.Log.Info($"Application: {signal} received; quitting");
            if (runner is { Finished: false })
            {
                error.WriteLine($"script stopped by {signal} before it ended");
            }

            return ExitCodes.Success;
        }

        if (runner is null)
        {
            return ExitCodes.Success;
        }

        runner.RunEnded(game.Time.FrameCount);
        if (runner.Failure is { } failure)
        {
            error.WriteLine($"script failed: {failure}");
            return ExitCodes.ScriptFailed;
        }

        return ExitCodes.Success;
    }

    private int BadArguments(string reason)
    {
        error.WriteLine($"checkpoint-drive: {reason}");
        return ExitCodes.BadArguments;
    }
}
