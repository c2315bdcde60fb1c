using CheckpointDrive.Engine.Input;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Scripting;

namespace CheckpointDrive.Cli;

/// <summary>
/// Makes benchmark frames real play. Given a script, the script plays the scene (opens a screen, drives to
/// the finish, starts a replay) and the frames are measured once it has ended. Without one, once the level's
/// "START" button shows it is clicked; then the autopilot drives a career or parking stage, and free driving
/// holds throttle and steering so the vehicle drives in circles. Everything happens before measuring: once
/// measuring starts the driver stops looking and the script stops running (both allocate), so measured frames
/// allocate nothing here.
/// </summary>
internal sealed class BenchmarkDriver(GameInstance game, Func<ScriptRunner>? newScript = null)
{
    /// <summary>The label of the button that starts a level.</summary>
    public const string StartLabel = "START";

    private const int SettleFrames = 6;
    private const int GiveUpFrames = 900;
    private int _frames;
    private int _seenFor;
    private bool _measuring;
    private ScriptRunner? _script = newScript?.Invoke();

    /// <summary>Whether the start button was clicked and driving began (or a script played the scene).</summary>
    public bool Driving { get; private set; }

    /// <summary>Whether the driver has played its part, so that measured frames show the scene it led to.</summary>
    public bool ReadyToMeasure => _script is { } script ? script.Finished : Driving || _frames > GiveUpFrames;

    /// <summary>Why the script failed, or null.</summary>
    public string? Failure => _script?.Failure;

    /// <summary>Lets go of the keys and waits for the start button again (or starts the script again), for a fresh run of the scene.</summary>
    public void Reset()
    {
        game.Input.SetKey(Key.W, down: false);
        game.Input.SetKey(Key.D, down: false);
        _script = newScript?.Invoke();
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
