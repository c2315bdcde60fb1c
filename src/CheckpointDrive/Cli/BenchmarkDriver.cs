using CheckpointDrive.Engine.Input;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Scripting;

namespace CheckpointDrive.Cli;

/// <summary>
/// Makes benchmark frames real play. Given a script, the script plays the scene (opens a screen, drives to
/// the finish, starts a replay) and the frames are measured once it has ended. Without one, a screen to
/// measure is opened by its button first (the garage, the store), when one is named; once the level's
/// "START" button shows, it is clicked; then the autopilot drives a career or parking stage, and free
/// driving holds throttle and steering so the vehicle drives in circles. Everything happens before
/// measuring: once measuring starts the driver stops looking for buttons and the script stops running (both
/// allocate), so measured frames allocate nothing here. Given seconds ahead, the driver runs that much of the
/// autopilot's drive at once, undrawn, as soon as it starts, so that the measured frames show the stage from
/// the middle of its route rather than from its start.
/// </summary>
/// <param name="game">The game played.</param>
/// <param name="openLabel">The label of a button pressed first, to open the screen measured; null for none.</param>
/// <param name="everyFrame">Runs before every frame, before the driver looks for buttons (a replay taking over).</param>
/// <param name="aheadSeconds">Seconds of the autopilot's drive run at once when it starts.</param>
/// <param name="newScript">Makes a fresh run of the script that plays the scene; null for none.</param>
internal sealed class BenchmarkDriver(GameInstance game, string? openLabel = null, Action? everyFrame = null, double aheadSeconds = 0, Func<ScriptRunner>? newScript = null)
{
    private const double AheadFrameSeconds = 1.0 / 60;

    /// <summary>The label of the button that starts a level.</summary>
    public const string StartLabel = "START";

    private const int SettleFrames = 6;
    private const int GiveUpFrames = 900;
    private int _frames;
    private int _seenFor;
    private bool _measuring;
    private ScriptRunner? _script = newScript?.Invoke();

    /// <summary>Whether the start button was clicked and driving began (or the script played the scene).</summary>
    public bool Driving { get; private set; }

    /// <summary>Whether the button naming the screen to measure was pressed (true when none was named).</summary>
    public bool Opened { get; private set; } = openLabel is null;

    /// <summary>Whether the driver has played its part, so that measured frames show the scene it led to.</summary>
    public bool ReadyToMeasure => _script is { } script ? script.Finished : Driving || _frames > GiveUpFrames;

    /// <summary>Why the script failed, or null.</summary>
    public string? Failure => _script?.Failure;

    /// <summary>What the benchmark's line adds when the driver could not play the scene as asked; empty when it could.</summary>
    public string Remark => _script is not null ? string.Empty
        : !Opened ? $" (no button \"{openLabel}\" showed; the screen was measured as it was)"
        : !Driving ? " (the start button never showed; nothing was driven)"
        : string.Empty;

    /// <summary>Lets go of the keys and waits for the buttons again (or starts the script again), for a fresh run of the scene.</summary>
    public void Reset()
    {
        game.Input.SetKey(Key.W, down: false);
        game.Input.SetKey(Key.D, down: false);
        _script = newScript?.Invoke();
        Driving = false;
        Opened = openLabel is null;
        _measuring = false;
        _frames = 0;
        _seenFor = 0;
    }

    /// <summary>Stops looking for buttons: what is not open or driving by now is measured as it is.</summary>
    public void MeasuringStarts() => _measuring = true;

    /// <summary>Runs before every frame.</summary>
    public void BeforeFrame()
    {
        everyFrame?.Invoke();
        if (_measuring)
        {
            return;
        }

        if (_script is { } script)
        {
            script.BeforeFrame();
            Driving = script.Finished && script.Failure is null;
            return;
        }

        if (Driving || ++_frames > GiveUpFrames)
        {
            return;
        }

        if (!Opened)
        {
            Opened = ClickOnceSettled(openLabel!);
            return;
        }

        if (!ClickOnceSettled(StartLabel))
        {
            return;
        }

        Driving = true;
        if (MenuManager.StageSelection >= 1 && game.FindComponent<LevelAutopilot>() is { } pilot && pilot.Engage())
        {
            DriveAhead();
            return;
        }

        game.Input.SetKey(Key.W, down: true);
        game.Input.SetKey(Key.D, down: true);
    }

    private void DriveAhead()
    {
        for (var i = 0; i < (int)(aheadSeconds / AheadFrameSeconds); i++)
        {
            game.RunFrame(AheadFrameSeconds);
        }
    }

    /// <summary>Clicks the button with this label once it has shown for a few frames (its screen's entrance played).</summary>
    private bool ClickOnceSettled(string label)
    {
        if (game.Ui.FindButtonByLabel(label) is not { } button)
        {
            _seenFor = 0;
            return false;
        }

        if (++_seenFor < SettleFrames || !game.Ui.Click(button))
        {
            return false;
        }

        _seenFor = 0;
        return true;
    }
}
