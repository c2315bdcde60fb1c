using CheckpointDrive.Engine.Input;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Cli;

/// <summary>
/// Makes benchmark frames real play: a screen to measure is opened by its button first (the garage, the
/// store), when one is named; once the level's "START" button shows, it is clicked; then the autopilot
/// drives a career or parking stage, and free driving holds throttle and steering so the vehicle drives in
/// circles. Everything happens during warm-up: once measuring starts the driver stops looking for buttons
/// (looking allocates), so measured frames allocate nothing here. Given seconds ahead, the driver runs that
/// much of the autopilot's drive at once, undrawn, as soon as it starts, so that the measured frames show
/// the stage from the middle of its route rather than from its start.
/// </summary>
/// <param name="game">The game played.</param>
/// <param name="openLabel">The label of a button pressed first, to open the screen measured; null for none.</param>
/// <param name="everyFrame">Runs before every frame, before the driver looks for buttons (a replay taking over).</param>
/// <param name="aheadSeconds">Seconds of the autopilot's drive run at once when it starts.</param>
internal sealed class BenchmarkDriver(GameInstance game, string? openLabel = null, Action? everyFrame = null, double aheadSeconds = 0)
{
    private const double AheadFrameSeconds = 1.0 / 60;

    /// <summary>The label of the button that starts a level.</summary>
    public const string StartLabel = "START";

    private const int SettleFrames = 6;
    private const int GiveUpFrames = 900;
    private int _frames;
    private int _seenFor;
    private bool _measuring;

    /// <summary>Whether the start button was clicked and driving began.</summary>
    public bool Driving { get; private set; }

    /// <summary>Whether the button naming the screen to measure was pressed (true when none was named).</summary>
    public bool Opened { get; private set; } = openLabel is null;

    /// <summary>What the benchmark's line adds when the driver could not play the scene as asked; empty when it could.</summary>
    public string Remark => !Opened ? $" (no button \"{openLabel}\" showed; the screen was measured as it was)"
        : !Driving ? " (the start button never showed; nothing was driven)"
        : string.Empty;

    /// <summary>Lets go of the keys and waits for the buttons again, for a fresh run of the scene.</summary>
    public void Reset()
    {
        game.Input.SetKey(Key.W, down: false);
        game.Input.SetKey(Key.D, down: false);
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
        if (Driving || _measuring || ++_frames > GiveUpFrames)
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
