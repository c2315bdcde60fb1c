/*
 * Checks where the backing texture behind a banner is drawn and when it shows. The theories call
 * the static rect calculation directly. The facts run a headless game through AdsGame, show, hide
 * or move a banner on the controller, run some frames, and read the outcome from the controller,
 * the GUI draw list or the kit's screen.
 */
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Ads;
using CheckpointDrive.Kits.Ads.Vexel;

namespace CheckpointDrive.Game.Tests.Ads;

[Collection(GameStateCollection.Name)]
public sealed class BannerBackgroundTests
{
    /// <summary>
    /// The rect is the 320 by 50 banner plus a 30 by 15 margin, so 350 by 65. Centred on a 1081
    /// wide screen it would start at 365.5, expected as 365; at the bottom y is 720 - 65 = 655.
    /// </summary>
    [Theory]
    [InlineData(0, 1081, 720, 365, 0)]
    [InlineData(0, 1280, 720, 465, 0)]
    [InlineData(1, 1081, 720, 365, 655)]
    [InlineData(2, 1280, 720, 0, 0)]
    [InlineData(3, 1280, 720, 930, 0)]
    [InlineData(4, 1280, 720, 0, 655)]
    [InlineData(5, 1280, 720, 930, 655)]
    public void The_background_hugs_the_edges_the_banner_touches(int anchor, int screenWidth, int screenHeight, float x, float y)
    {
        Assert.True(AdsController.TryGetBackgroundRect(anchor, screenWidth, screenHeight, 320, 50, 30, 15, out var rect));
        Assert.Equal(new PixelRect(x, y, 350, 65), rect);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(-1)]
    public void The_centre_and_unknown_anchors_get_no_background(int anchor) =>
        Assert.False(AdsController.TryGetBackgroundRect(anchor, 1280, 720, 320, 50, 30, 15, out _));

    [Fact]
    public void A_failed_banner_shown_again_draws_a_margin_sized_background_at_its_anchor()
    {
        var backing = UiTexture.Solid(UiColor.White);
        using var ads = new AdsGame(c => c.tex = backing, ("ads.vexel.fillRate", "0")).Started();
        ads.Controller.HideBanner();
        Assert.False(ads.Controller.showBannerAdBG);

        ads.Controller.ShowBanner();
        ads.Step();

        // With a fill rate of 0 no banner size is added, so only the margin is left, centred at
        // (1280 - 30) / 2 = 625.
        var drawn = Textures(ads.Game.Gui.DrawList, backing);
        Assert.Equal([new PixelRect(625, 0, 30, 15)], drawn);
    }

    [Fact]
    public void The_native_background_follows_ShowBannerNative_and_its_own_anchor()
    {
        var backing = UiTexture.Solid(UiColor.White);
        using var ads = new AdsGame(c =>
        {
            c.tex = backing;
            c._NativeBannerPostions = 5;
        }).Started();

        ads.Controller.ShowBannerNative();
        ads.Step();

        Assert.False(ads.Controller.showBannerAdBG);
        // Without the margin this is a 300 by 250 banner, held in the bottom right corner by
        // anchor 5.
        Assert.Equal([new PixelRect(1280 - 330, 720 - 265, 330, 265)], Textures(ads.Game.Gui.DrawList, backing));
        ads.Controller.HideBannerNative();
        ads.Step();
        // Hiding the native banner brings the ordinary background back at its own top anchor.
        Assert.Equal([new PixelRect(465, 0, 350, 65)], Textures(ads.Game.Gui.DrawList, backing));
    }

    [Fact]
    public void ChangeBannerPosition_before_the_kit_is_ready_places_the_first_banner_and_its_background()
    {
        using var ads = new AdsGame();
        ads.Load();
        // The kit is not ready yet, so the anchor has to be kept until the first banner is created
        // during the run below.
        ads.Controller.ChangeBannerPosition(4);
        ads.RunFor(2);

        Assert.Equal(AdPosition.BottomLeft, ads.Controller.bannerView!.Position);
        Assert.True(AdsController.TryGetBackgroundRect(ads.Controller._BannerPostions, 1280, 720, ads.Controller.width, ads.Controller.height, 30, 15, out var rect));
        Assert.Equal(new PixelRect(0, 655, 350, 65), rect);
    }

    [Fact]
    public void Offline_the_placeholders_still_change_but_the_network_banner_stays()
    {
        using var ads = new AdsGame().Started();
        ads.Platform.Reachability = Engine.Platform.Reachability.NotReachable;

        ads.Controller.ShowBannerCp();
        Assert.True(ads.Controller._CPBannerAd!.ActiveSelf);
        Assert.True(ads.Controller.showBannerAdBG);

        ads.Controller.ShowBannerNative();
        Assert.True(ads.Controller._CPNativeAd!.ActiveSelf);
        var shown = new List<VexelBannerFrame>();
        // One network banner of the standard height remains, so the offline native call switched
        // only the placeholder.
        Assert.Equal(1, ads.Vexel.Screen.CopyBanners(shown));
        Assert.Equal(AdSize.Banner.Height, shown[0].Height);
        ads.Controller.HideBannerNative();
        Assert.False(ads.Controller._CPNativeAd.ActiveSelf);
    }

    /// <summary>
    /// Collects the rects drawn with one texture, in draw order, so other GUI drawing does not
    /// disturb the comparison.
    /// </summary>
    private static List<PixelRect> Textures(UiDrawList list, UiTexture texture)
    {
        var found = new List<PixelRect>();
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].Texture == texture)
            {
                found.Add(list[i].Rect);
            }
        }

        return found;
    }
}
