/*
 * Runs the controller as the real template builds it, together with the presenter that draws ads
 * and the cross-promotion banners. The Splash scene attaches the ad objects, and the controller is
 * then reached through its shared instance, because AdsGame's own test scene is never loaded.
 * Checks read the interface's draw list and the addresses the app was asked to open.
 */
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Ads;
using CheckpointDrive.Game.Scenes.Ads;
using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Game.Tests.Ads;

[Collection(GameStateCollection.Name)]
public sealed class AdsTemplateTests
{
    [Fact]
    public void The_template_brings_hidden_overlays_and_placeholders_and_the_presenter_draws_the_networks_ads()
    {
        using var ads = new AdsGame();
        AdsControllerTemplate.Register(ads.Game);
        ads.Game.Scenes.Register("Splash", game => AdPlacements.AttachToSplash(game.CreateObject("Splash")));
        ads.Game.Scenes.LoadNow("Splash");

        var c = AdsController.Instance;
        Assert.NotNull(c);
        Assert.NotNull(c.tex);
        Assert.All(new[] { c._LoadingScreen, c._RewardedLoading, c._CPBannerAd, c._CPNativeAd }, o => Assert.False(o!.ActiveSelf));
        Assert.NotEmpty(c._CPBannerAd!.GetComponent<Promo.BannerCp>()!.banner);
        ads.RunFor(2);
        Assert.True(ads.Game.Gui.DrawList.Count > 0);
        // The banner is recognised by its texture, so this fails if the ad is loaded but not
        // drawn.
        Assert.Contains(Commands(ads), d => d.Texture == c.tex);

        c.ShowInterstitial();
        ads.RunFor(0.5);
        var view = ads.Vexel.Screen.FullScreen;
        Assert.Equal(FullScreenKind.Interstitial, view?.Kind);
        Assert.Contains(Commands(ads), d => d.Text == view!.Value.Creative.Title);

        // Interstitials last 1 s in AdsGame; waiting longer makes the close button usable.
        ads.RunFor(1.2);
        // The layout is computed for the same 1280 by 720 screen that AdsGame sets, so the centre
        // of the button is where the presenter drew it.
        var close = AdPresenter.LayoutFor(1280, 720).Close;
        ads.Game.Input.SetPointer(close.Center);
        ads.Game.Input.TapPointerButton(PointerButton.Left);
        // The tap is only queued as input; it takes frames for the presenter to read it and close
        // the ad.
        ads.Step(3);
        Assert.Null(ads.Vexel.Screen.FullScreen);
    }

    /// <summary>
    /// With no setting the default host is used. A configured host is given without a scheme, gets
    /// https in front and keeps its port, as with 8080 here.
    /// </summary>
    [Theory]
    [InlineData(null, "https://apps.example.com")]
    [InlineData("shop.test:8080", "https://shop.test:8080")]
    public void The_cross_promotion_banners_open_store_pages_of_our_own_titles_on_the_one_store_host(string? host, string origin)
    {
        using var ads = host is null ? new AdsGame() : new AdsGame(null, ("store.host", host));
        AdsControllerTemplate.Register(ads.Game);
        ads.Game.Scenes.Register("Splash", game => AdPlacements.AttachToSplash(game.CreateObject("Splash")));
        ads.Game.Scenes.LoadNow("Splash");
        var c = AdsController.Instance!;

        c.ShowBannerCp();
        c._CPBannerAd!.GetComponent<Promo.BannerCp>()!.GameOpenLink();

        Assert.StartsWith(origin + "/store/apps/details?id=com.checkpointdrive.", ads.Game.App.OpenedUrls[^1], StringComparison.Ordinal);
        c.ShowCPNative();
        c._CPNativeAd!.GetComponentInChildren<Promo.BannerRandom>()!.RateLinks();
        Assert.StartsWith(origin + "/store/apps/details?id=com.checkpointdrive.", ads.Game.App.OpenedUrls[^1], StringComparison.Ordinal);
    }

    /// <summary>
    /// Copies the draw list by index into an ordinary list, which the collection assertions can
    /// search.
    /// </summary>
    private static List<UiDrawCommand> Commands(AdsGame ads)
    {
        var list = ads.Game.Gui.DrawList;
        var all = new List<UiDrawCommand>();
        for (var i = 0; i < list.Count; i++)
        {
            all.Add(list[i]);
        }

        return all;
    }
}
