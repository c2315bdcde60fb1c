using System.Collections;
using System.Globalization;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// The level's countdown: the stage's seconds shown once per second of game time; when they have run out
/// the level is lost (failure panel, sound muted, music paused, game time slowed).
/// </summary>
public sealed class Timer : Component
{
    /// <summary>1 while a time-is-up signal is pending.</summary>
    public static int GameOverChecker;

    internal static void ResetSharedState() => GameOverChecker = 0;

    private static readonly WaitSeconds OneSecond = new(1f);

    /// <summary>Shows the remaining seconds as a bare number.</summary>
    public UiText? Timetxt;

    /// <summary>Shows the remaining seconds followed by " SECONDS".</summary>
    public UiText? Timetxt2;

    /// <summary>The failure panel.</summary>
    public SceneObject? GameOverPanal;

    /// <summary>The on-screen driving controls.</summary>
    public SceneObject? GamePad;

    private int TimeCounter;
    private string[] _bareTexts = [];
    private string[] _secondsTexts = [];

    /// <summary>The seconds left; -1 once the countdown has ended.</summary>
    public int SecondsLeft => TimeCounter;

    /// <inheritdoc />
    protected override void OnStart()
    {
        GameOverPanal?.SetActive(false);
        GamePad?.SetActive(true);
        TimeCounter = StageTables.Countdown(MenuManager.StageSelection);
        PrepareTexts();
        StartRoutine(TimeFunction());
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (MenuManager.StageSelection == 0 || GameOverChecker != 1)
        {
            return;
        }

        GameOverChecker = 0;

        // A level already won stays won: the countdown keeps running behind the complete panel, and its
        // running out must not turn the win into a failure.
        if (FinishReached())
        {
            return;
        }

        StageEvents.Report(Game, StageEvents.Fail);
        GamePad?.SetActive(false);
        Game.Audio.ListenerVolume = 0f;
        GameLinks.PauseMusic(Game);
        GameOverPanal?.SetActive(true);
        Game.Time.TimeScale = 0.1f;
        GameManager.Instance?.Moments.Fail();
    }

    private IEnumerator TimeFunction()
    {
        if (MenuManager.StageSelection == 0)
        {
            yield break;
        }

        while (TimeCounter >= 0)
        {
            if (Timetxt is not null)
            {
                Timetxt.Text = TextFor(_bareTexts, TimeCounter, string.Empty);
            }

            if (Timetxt2 is not null)
            {
                Timetxt2.Text = TextFor(_secondsTexts, TimeCounter, " SECONDS");
            }

            yield return OneSecond;
            if (TimeCounter == 0)
            {
                GameOverChecker = 1;
            }

            TimeCounter -= 1;
        }
    }

    // A count outside the prepared ones (set from outside the countdown) is formatted on the spot.
    private static string TextFor(string[] prepared, int seconds, string suffix) =>
        (uint)seconds < (uint)prepared.Length ? prepared[seconds] : seconds.ToString(CultureInfo.InvariantCulture) + suffix;

    // Every second of the countdown gets its texts here, before driving starts, so the ticking allocates nothing.
    private void PrepareTexts()
    {
        if (MenuManager.StageSelection == 0 || TimeCounter < 0)
        {
            return;
        }

        _bareTexts = new string[TimeCounter + 1];
        _secondsTexts = new string[TimeCounter + 1];
        for (var i = 0; i <= TimeCounter; i++)
        {
            _bareTexts[i] = i.ToString(CultureInfo.InvariantCulture);
            _secondsTexts[i] = _bareTexts[i] + " SECONDS";
        }
    }

    private bool FinishReached() => CarCollision.OfDrivenVehicle(Game)?.FinishReached == true;
}
