using System.Runtime.CompilerServices;
using System.Text;
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Tests.Shared;

/// <summary>
/// The one headless game every test runs: a fresh temporary data folder (or a given one, kept), thread
/// checks on, URLs never opened, the game's shared statics reset before and after, and a clock of 1/60 s a
/// frame stepped by hand. Fixtures build their scenes on top of it. Each helper has one rule:
/// <list type="bullet">
/// <item><see cref="Step"/> runs exactly the frames asked for.</item>
/// <item><see cref="RunFor"/> runs the fewest whole frames that cover the seconds asked for.</item>
/// <item><see cref="RunUntil"/> checks before each frame and fails, saying what it waited for and what was on
/// screen, when the condition still does not hold after the timeout.</item>
/// <item><see cref="Click"/> clicks as the pointer would and fails, saying why, when the click is refused.</item>
/// <item><see cref="Press"/> taps a key for one frame; <see cref="Hold"/> holds it for a time.</item>
/// <item><see cref="Shown"/> says whether an object is active in its hierarchy.</item>
/// </list>
/// </summary>
internal partial class TestGame : IDisposable
{
    /// <summary>The simulated length of one frame.</summary>
    public const double FrameSeconds = 1.0 / 60;

    private readonly bool _ownsFolder;
    private readonly List<LogLine> _log = [];

    /// <param name="scene">A scene named "Test" to build and load now; none when null.</param>
    /// <param name="settings">Platform and kit settings; later ones win over earlier ones of the same name.</param>
    /// <param name="dataDirectory">A data folder to use and keep (a second run of the same player); a fresh one when null.</param>
    public TestGame(Action<GameInstance>? scene = null, IEnumerable<(string Name, string Value)>? settings = null, string? dataDirectory = null)
    {
        Opening();
        _ownsFolder = dataDirectory is null;
        DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("cd-test-").FullName;
        var values = new Dictionary<string, string> { ["app.openUrls"] = "false" };
        foreach (var (name, value) in settings ?? [])
        {
            values[name] = value;
        }

        Game = new GameInstance(new GameOptions
        {
            DataDirectory = DataDirectory,
            Headless = true,
            ThreadChecks = true,
            EchoLog = false,
            Settings = values,
        });
        Game.Log.LineWritten += Keep;
        if (scene is not null)
        {
            Game.Scenes.Register("Test", scene);
            Game.Scenes.LoadNow("Test");
        }
    }

    public string DataDirectory { get; }

    public GameInstance Game { get; }

    /// <summary>Work done before every frame the harness runs (pumping a kit, an autopilot's look ahead).</summary>
    public Action? BeforeEachFrame { get; set; }

    /// <summary>Game seconds since the start.</summary>
    public double Seconds => Game.Time.GameSeconds;

    /// <summary>The log's lines so far, from every thread.</summary>
    public IReadOnlyList<LogLine> Log
    {
        get
        {
            lock (_log)
            {
                return [.. _log];
            }
        }
    }

    /// <summary>The whole frames that cover this many seconds.</summary>
    public static int FramesFor(double seconds) => (int)Math.Ceiling((seconds / FrameSeconds) - 1e-6);

    /// <summary>Runs exactly this many frames of the given length.</summary>
    public void Step(int frames = 1, double frameSeconds = FrameSeconds)
    {
        for (var i = 0; i < frames; i++)
        {
            BeforeEachFrame?.Invoke();
            Game.RunFrame(frameSeconds);
        }
    }

    /// <summary>Runs the fewest whole frames that cover this many seconds.</summary>
    public void RunFor(double seconds) => Step(FramesFor(seconds));

    /// <summary>
    /// Runs frames until the condition holds, checking before each one; fails after the timeout with what it
    /// waited for and what the game showed. Returns the seconds it ran.
    /// </summary>
    public double RunUntil(Func<bool> condition, double timeoutSeconds, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var limit = FramesFor(timeoutSeconds);
        for (var frame = 0; frame <= limit; frame++)
        {
            if (condition())
            {
                return frame * FrameSeconds;
            }

            if (frame < limit)
            {
                Step();
            }
        }

        Assert.Fail($"waited {timeoutSeconds} s for {what}, in vain; {Showing()}");
        return timeoutSeconds;
    }

    /// <summary>Clicks a button or toggle by path as the pointer would; fails with the reason when it is refused.</summary>
    public void Click(string path)
    {
        var target = Game.Find(path);
        if (target is null)
        {
            Assert.Fail($"cannot click {path}: there is no such object; {Showing()}");
        }

        var before = Log.Count;
        if (!Game.Ui.Click(target))
        {
            var why = Log.Skip(before).Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).LastOrDefault() ?? "refused";
            Assert.Fail($"cannot click {path}: {why}; {Showing()}");
        }
    }

    /// <summary>Whether the object at this path exists and is active in its hierarchy.</summary>
    public bool Shown(string path) => Game.Find(path) is { ActiveInHierarchy: true };

    /// <summary>Taps the key: it is down for the next frame only, which runs.</summary>
    public void Press(Key key)
    {
        Game.Input.Tap(key);
        Step();
    }

    /// <summary>Holds the key down for this many seconds (as <see cref="RunFor"/>), then lets go of it.</summary>
    public void Hold(Key key, double seconds)
    {
        Game.Input.SetKey(key, true);
        RunFor(seconds);
        Game.Input.SetKey(key, false);
    }

    /// <summary>The scene and the widgets on screen, for failure messages.</summary>
    public string Showing()
    {
        var text = new StringBuilder($"the game showed scene {Game.Scenes.Current?.Name ?? "(none)"}");
        var widgets = Game.Ui.VisibleWidgets();
        text.Append(widgets.Count == 0 ? " with no widgets" : " with");
        foreach (var widget in widgets.Take(40))
        {
            text.Append($" [{widget.Kind} {widget.Path}{(widget.Label is null ? string.Empty : $" \"{widget.Label}\"")}]");
        }

        if (widgets.Count > 40)
        {
            text.Append($" and {widgets.Count - 40} more");
        }

        return text.ToString();
    }

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    /// <summary>Closes the game, resets the shared statics and deletes the folder it made.</summary>
    protected virtual void Dispose(bool disposing)
    {
        if (!disposing)
        {
            return;
        }

        Game.Log.LineWritten -= Keep;
        Game.Dispose();
        Closed();
        if (_ownsFolder)
        {
            try
            {
                Directory.Delete(DataDirectory, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>Before the game is made: the game's tests take their turn and put the game's cross-scene statics back.</summary>
    partial void Opening();

    /// <summary>After the game is closed: the game's tests put the statics back and end their turn.</summary>
    partial void Closed();

    private void Keep(LogLine line)
    {
        lock (_log)
        {
            _log.Add(line);
        }
    }
}
