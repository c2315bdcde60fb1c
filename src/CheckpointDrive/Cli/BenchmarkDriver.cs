using CheckpointDrive.Engine.Input;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Cli;

/// <summary>
/// Makes benchmark frames real driving: once the level's "START" button shows, it is clicked; then the
/// autopilot drives a career or parking stage, and free driving holds throttle and steering so the vehicle
/// drives in circles. Everything happens during warm-up: once measuring starts the driver stops looking for
/// the button (looking allocates), so measured frames allocate nothing here.
/// </summary>
internal sealed class BenchmarkDriver(GameInstance game)
{
    /// <summary>The label of the button that starts a level.</summary>
    public const string StartLabel = "START";

    private const int SettleFrames = 6;
    private const int GiveUpFrames = 900;
    private int _frames;
    private int _seenFor;
    private bool _measuring;

    /// <summary>Whether the start button was clicked and driving began.</summary>
    public bool Driving { get; private set; }

    /// <summary>Lets go of the keys and waits for the start button again, for a fresh run of the scene.</summary>
    public void Reset()
    {
        game.Input.SetKey(Key.W, down: false);
        game.Input.SetKey(Key.D, down: false);
        Driving = false;
        _measuring = false;
        _frames = 0;
        _seenFor = 0;
    }

    /// <summary>Stops looking for the start button: what is not driving by now is measured as it is.</summary>
    public void MeasuringStarts() => _measuring = true;

    /// <summary>Runs before every frame.</summary>
    public void BeforeFrame()
    {
        if (Driving || _measuring || ++_frames > GiveUpFrames)
        {
            return;
        }

        if (game.Ui.FindButtonByLabel(StartLabel) is not { } start)
        {
            _seenFor = 0;
            return;
        }

        if (++_seenFor < SettleFrames || !game.Ui.Click(start))
        {
            return;
        }

        Driving = true;
        if (MenuManager.StageSelection >= 1 && game.FindComponent<LevelAutopilot>() is { } pilot && pilot.Engage())
        {
            return;
        }

        game.Input.SetKey(Key.W, down: true);
        game.Input.SetKey(Key.D, down: true);
    }
}
