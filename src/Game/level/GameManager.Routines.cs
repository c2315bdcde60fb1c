using System.Collections;
using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Level;

public sealed partial class GameManager
{
    private static readonly WaitSeconds GetReadyWait = new(4.5f);
    private static readonly WaitSeconds FirstLeaveWait = new(0.5f);
    private static readonly WaitSeconds SecondLeaveWait = new(1.5f);

    private string? _leavingBy;

    // The level is left once: a second NEXT would count the stage twice, a MENU after it would take the
    // player elsewhere than the panel said, and the scene loader takes only the first load anyway.
    private bool TryLeave(string request)
    {
        if (_leavingBy is not null)
        {
            Game.Log.Warning($"GameManager on {Object.Path}: {request} ignored, the level is already being left by {_leavingBy}");
            return false;
        }

        _leavingBy = request;
        return true;
    }

    private void StartPanelFunc()
    {
        Game.Time.TimeScale = 0f;
        SetActive(GamePadPanel, false);
        SetActive(StartPanel, true);
    }

    private IEnumerator GetReady()
    {
        Game.Time.TimeScale = 1f;
        SetActive(ReadyPanel, true);
        ReadySound?.Play();
        yield return GetReadyWait;
        SetActive(ReadyPanel, false);
    }

    private IEnumerator Home_Next_Ads()
    {
        Game.Time.TimeScale = 1f;
        yield return FirstLeaveWait;
        yield return SecondLeaveWait;
        GameLinks.LoadScene(Game, "GameScene");
    }

    private IEnumerator backtohome_Ads()
    {
        Game.Time.TimeScale = 1f;
        SetActive(loadingPanel, true);
        yield return FirstLeaveWait;
        GameLinks.ShowInterstitial(Game);
        yield return SecondLeaveWait;
        GameLinks.LoadScene(Game, "Menu");
    }
}
