/*
 * Lays a full-screen ad over the open stage list and checks which of the two receives pointer
 * presses and the Escape key. The ad runs inline with a one-second interstitial, and input is sent
 * through the game's input layer so that the ad can intercept it. The same stage press is made
 * twice, under the ad and after it closes; the second shows that the button works and that only
 * the ad held the first one back.
 */
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Scenes.Ads;
using CheckpointDrive.Kits.Ads.Vexel;

namespace CheckpointDrive.Game.Tests.Menu;

[Collection(GameStateCollection.Name)]
public sealed class FullScreenAdOverMenuTests
{
    private const string Stage1 = "Canvas/StageSelectPanel/CareerStages/Grid/Stage1";

    [Fact]
    public void A_press_on_an_ad_over_the_stage_list_starts_no_stage_and_the_escape_that_closes_the_ad_does_not_quit()
    {
        using var menu = new MenuGame(g =>
        {
            MenuGame.SeedFirstRun(g);
            g.Settings.Set("ads.mode", "inline");
            g.Settings.Set("ads.interstitialSeconds", "1");
        });
        menu.Menu.StageSelectPanel!.SetActive(true);
        menu.Game.Find("Canvas/StageSelectPanel")!.GetComponent<StageListView>()!.ShowMode(parking: false);
        menu.Game.CreateObject("Presenter").AddComponent<AdPresenter>();
        var kit = VexelAds.For(menu.Game);
        kit.Initialize(null);
        var ad = kit.CreateInterstitial("unit/interstitial");
        ad.LoadAd(new AdRequestBuilder().Build());
        ad.Show();

        PressStage1(menu);
        Assert.Equal(0, MenuManager.StageSelection);
        Assert.Empty(menu.Ads.Calls);
        // This Escape comes before the ad's one second is over, so the ad must stay up.
        menu.Game.Input.Tap(Key.Escape);
        menu.Step(2);
        Assert.NotNull(kit.Screen.FullScreen);
        // With 1.1 seconds more the ad can be closed. The next Escape must be used up by the ad,
        // because the menu itself quits on that key.
        menu.RunFor(1.1);
        menu.Game.Input.Tap(Key.Escape);
        menu.Step(2);
        Assert.Null(kit.Screen.FullScreen);
        Assert.False(menu.Game.QuitRequested);

        PressStage1(menu);
        Assert.Equal(1, MenuManager.StageSelection);
    }

    private static void PressStage1(MenuGame menu)
    {
        // Aims at the button's centre on screen and taps there, so whatever covers the button gets
        // the press first. Clicking the button by its path would not prove that.
        var button = menu.Game.Find(Stage1)!;
        menu.Game.Input.SetPointer(menu.Game.Ui.ScreenRect(button)!.Value.Screen.Center);
        menu.Game.Input.TapPointerButton(PointerButton.Left);
        menu.Step(2);
    }
}
