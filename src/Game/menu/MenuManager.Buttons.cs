using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Menu;

public sealed partial class MenuManager
{
    /// <summary>Runs the back routine: an interstitial behind the loading screen.</summary>
    public void BackBtn() => StartRoutine(BackBtnAds());

    /// <summary>Reports "Game_Exited", then quits.</summary>
    public void ExitApp()
    {
        GameLinks.Report(Game, "Game_Exited");
        Game.App.Quit();
    }

    /// <summary>Opens the game's page in the store.</summary>
    public void RateUs() => Game.App.OpenUrl(Promo.StorePage.Address(Game));

    /// <summary>Opens a link.</summary>
    public void OpenURL(string str) => Game.App.OpenUrl(str);

    /// <summary>Reports an event by name to both analytics services.</summary>
    public void Custom_Analytics(string str) => GameLinks.Report(Game, str);

    /// <summary>Asks the ad controller for an interstitial with its loading screen.</summary>
    public void Ad() => Ads?.ShowInterstitialWithLoading();

    /// <summary>Adds 500 cash at once; no video is shown.</summary>
    public void WatchVIdeo() => Add_cash_500();

    /// <summary>Bound to a button; does nothing.</summary>
    public void FreePoints()
    {
    }

    /// <summary>Bound to a slider; does nothing.</summary>
    public void ScrollViewSlider()
    {
    }

    /// <summary>Shows one of the menu's screens and hides the title, garage, stage list and store.</summary>
    public void ShowScreen(MenuScreen screen)
    {
        StartPanel?.SetActive(screen == MenuScreen.Title);
        CarSelectPanel?.SetActive(false);
        StorePanel?.SetActive(false);
        StageSelectPanel?.SetActive(screen == MenuScreen.StageList);
    }

    private void RequestRewardBasedVideo()
    {
    }
}
