using CheckpointDrive.Cli;
using CheckpointDrive.Engine;

namespace CheckpointDrive.Game.Tests.Cli;

/// <summary>Runs the executable in-process in a fresh data folder, with a script written to a file, and keeps its output.</summary>
internal sealed class CliRun : IDisposable
{
    private readonly bool _wholeGame;

    /// <summary>A run of the small test scenes, or with <paramref name="wholeGame"/> of the build's own scenes.</summary>
    public CliRun(bool wholeGame = false)
    {
        Folder = Directory.CreateTempSubdirectory("cd-cli-").FullName;
        _wholeGame = wholeGame;
    }

    public string Folder { get; }

    public string DataDirectory => Path.Combine(Folder, "data");

    public string Output { get; private set; } = string.Empty;

    public string Error { get; private set; } = string.Empty;

    public int ConfigureCalls { get; private set; }

    public GameInstance? LastGame { get; private set; }

    /// <summary>More set-up after the tiny scenes are registered (scenes of one test's own).</summary>
    public Action<GameInstance>? AlsoConfigure { get; set; }

    public string WriteScript(params string[] lines)
    {
        var path = Path.Combine(Folder, "test-script.txt");
        File.WriteAllLines(path, lines);
        return path;
    }

    public int Script(params string[] lines) => Run("--headless", "--script", WriteScript(lines));

    public int Run(params string[] args) => RunWith(_ => null, ["--data-dir", DataDirectory, .. args]);

    /// <summary>Runs with this environment and no data folder of the run's own: the arguments say which, if any.</summary>
    public int RunWith(Func<string, string?> environment, params string[] args)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var code = CommandLineApp.Run(["--set", "log.echo=false", .. args], output, error, Configure, environment);
        Output = output.ToString();
        Error = error.ToString();
        return code;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void Configure(GameInstance game, LaunchOptions launch)
    {
        ConfigureCalls++;
        LastGame = game;
        if (_wholeGame)
        {
            GameSetup.Configure(game, launch);
        }
        else
        {
            TinyScene.Configure(game, launch);
        }

        AlsoConfigure?.Invoke(game);
    }
}
