using System.Diagnostics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Cli;

/// <summary>
/// Notes in the device log how long after the process started the first frame was shown, and, when the
/// menu comes up, when its play button first took a click: the start-up a player waits through.
/// </summary>
internal sealed class StartupTimes(GameInstance game)
{
    /// <summary>The label of the title screen's button that a player presses first.</summary>
    public const string PlayLabel = "PLAY";

    private const int GiveUpFrames = 600;
    private readonly DateTime _processStart = Process.GetCurrentProcess().StartTime;
    private int _frames;
    private bool _interactive;

    /// <summary>Runs before every frame: the one after a frame was shown.</summary>
    public void BeforeFrame()
    {
        if (_interactive || ++_frames > GiveUpFrames)
        {
            return;
        }

        if (_frames == 2)
        {
            game.Log.Info($"Application: first frame shown {SinceStart():0.000} s after start");
        }

        if (_frames >= 2 && game.Scenes.Current?.Name == "Menu"
            && game.Ui.FindButtonByLabel(PlayLabel)?.GetComponent<Button>() is { } play && game.Ui.IsAnswering(play))
        {
            _interactive = true;
            game.Log.Info($"Application: menu interactive {SinceStart():0.000} s after start");
        }
    }

    // Wall time on purpose: the process's start is only known as a time of day.
    private double SinceStart() => (DateTime.Now - _processStart).TotalSeconds;
}
