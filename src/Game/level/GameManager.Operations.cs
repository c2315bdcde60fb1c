using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Promo;

namespace CheckpointDrive.Game.Level;

public sealed partial class GameManager
{
    /// <summary>The start button: begins the level with the get-ready phase.</summary>
    public void StartGame()
    {
        GameLinks.Report(Game, "GameStartButton");
        SetActive(GamePadPanel, true);
        SetActive(StartPanel, false);
        StartRoutine(GetReady());
        Moments.Start();
    }

    /// <summary>Pauses: game time slowed to a tenth, sound muted, music paused, the pause panel shown.</summary>
    public void Pause()
    {
        StageEvents.Report(Game, StageEvents.Pause);
        Game.Time.TimeScale = 0.1f;
        Game.Audio.ListenerVolume = 0f;
        GameLinks.PauseMusic(Game);
        SetActive(GamePadPanel, false);
        SetActive(PausePanel, true);
    }

    /// <summary>Resumes driving after a pause.</summary>
    public void Resume()
    {
        Game.Time.TimeScale = 1f;
        GameLinks.PlayMusic(Game);
        Game.Audio.ListenerVolume = Game.Preferences.GetFloat("Sound_Volume");
        StageEvents.Report(Game, StageEvents.Resume);
        SetActive(PausePanel, false);
        SetActive(GamePadPanel, true);
    }

    /// <summary>Reloads the same stage.</summary>
    public void Restart()
    {
        if (!TryLeave(nameof(Restart)))
        {
            return;
        }

        Game.Time.TimeScale = 1f;
        SetActive(PausePanel, false);
        SetActive(FailPanel, false);
        SetActive(GamePadPanel, true);
        SetActive(loadingPanel, true);
        StartRoutine(Home_Next_Ads());
    }

    /// <summary>Plays the following stage; after career stage 15 the career starts again at stage 1.</summary>
    public void Next()
    {
        if (!TryLeave(nameof(Next)))
        {
            return;
        }

        GoToStagePanel = 1;
        SelectedCar = MenuManager.TruckSelection;
        MenuManager.StageSelection += 1;
        if (MenuManager.StageSelection == 16)
        {
            MenuManager.StageSelection = 1;
        }

        StartRoutine(Home_Next_Ads());
    }

    /// <summary>Returns to the menu, with an interstitial on the way.</summary>
    public void BackToMenu()
    {
        if (TryLeave(nameof(BackToMenu)))
        {
            StartRoutine(backtohome_Ads());
        }
    }

    /// <summary>Hides the pause, failure and level-complete panels.</summary>
    public void AllPanelOff()
    {
        SetActive(PausePanel, false);
        SetActive(FailPanel, false);
        SetActive(CompeletPanel, false);
    }

    /// <summary>The on-screen drive pedal went down.</summary>
    public void CheckKeyDown() => LeftWheelRotation.ButtonClicked = 1;

    /// <summary>The on-screen drive pedal went up.</summary>
    public void CheckKeyUp() => LeftWheelRotation.ButtonClicked = 0;

    /// <summary>Opens this game's page in the store.</summary>
    public void RateUs() => Game.App.OpenUrl(StorePage.Address(Game));
}
