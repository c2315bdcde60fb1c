/*
 * Checks the working paths of the Vexel ad kit: banners that load, hide and anchor, and
 * full-screen ads that count down, pay and close. A test gets an initialised kit from ReadyKit,
 * attaches handlers, loads and shows an ad, then moves time on with RunFor and reads the result
 * from ads.Screen. Event lists are compared whole, so a missing, repeated or reordered callback
 * fails the test. Subscribe is shared with VexelAdsFailureTests.
 */
using CheckpointDrive.Kits.Ads.Vexel;
using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Game.Tests.Kits;

[Collection(GameStateCollection.Name)]
public sealed class VexelAdsTests
{
    [Fact]
    public void Banner_loads_visible_with_loaded_then_paid_and_hides_on_request()
    {
        using var test = new KitGame();
        var ads = ReadyKit(test);
        var events = new List<string>();
        var banner = ads.CreateBannerView("unit/banner", AdSize.Banner, AdPosition.Bottom);
        banner.OnLoaded += () => events.Add("loaded");
        banner.OnPaid += v => events.Add($"paid {v.CurrencyCode} {v.Value > 0}");
        banner.LoadAd(new AdRequestBuilder().Build());

        Assert.Equal(["loaded", "paid USD True"], events);
        var frames = new List<VexelBannerFrame>();
        // CopyBanners returns how many banners are on screen and fills the list passed in; one
        // list serves the whole test.
        Assert.Equal(1, ads.Screen.CopyBanners(frames));
        Assert.False(string.IsNullOrEmpty(frames[0].Creative.Title));

        banner.Hide();
        Assert.Equal(0, ads.Screen.CopyBanners(frames));
        // The banner is shown again before Destroy, so the final count of zero is due to Destroy
        // and not to the earlier Hide.
        banner.Show();
        banner.Destroy();
        Assert.Equal(0, ads.Screen.CopyBanners(frames));
    }

    /// <summary>
    /// The expected corners follow from a 1280x720 screen. A 640x100 banner is centred at (1280 -
    /// 640) / 2 = 320 and stands on the bottom edge at 720 - 100 = 620; a 600x500 rectangle gives
    /// 340 and 220 the same way, and its centred top is 110.
    /// </summary>
    [Theory]
    [InlineData(AdPosition.Top, false, 320, 0)]
    [InlineData(AdPosition.Bottom, false, 320, 620)]
    [InlineData(AdPosition.TopLeft, false, 0, 0)]
    [InlineData(AdPosition.TopRight, false, 640, 0)]
    [InlineData(AdPosition.BottomLeft, false, 0, 620)]
    [InlineData(AdPosition.BottomRight, false, 640, 620)]
    [InlineData(AdPosition.Center, false, 320, 310)]
    [InlineData(AdPosition.Top, true, 340, 0)]
    [InlineData(AdPosition.Bottom, true, 340, 220)]
    [InlineData(AdPosition.TopRight, true, 680, 0)]
    [InlineData(AdPosition.BottomRight, true, 680, 220)]
    [InlineData(AdPosition.Center, true, 340, 110)]
    public void Banner_pixels_scale_with_dpi_and_stand_at_the_anchor(AdPosition anchor, bool mediumRectangle, float x, float y)
    {
        using var test = new KitGame();
        var ads = ReadyKit(test);
        var size = mediumRectangle ? AdSize.MediumRectangle : AdSize.Banner;
        var banner = ads.CreateBannerView("unit", size, AdPosition.Top);
        // The banner is created at Top and moved before loading, so every row but the Top ones
        // depends on SetPosition taking effect.
        banner.SetPosition(anchor);
        banner.LoadAd(new AdRequestBuilder().Build());

        var frames = new List<VexelBannerFrame>();
        ads.Screen.CopyBanners(frames);
        var (width, height) = mediumRectangle ? (600f, 500f) : (640f, 100f);
        Assert.Equal((width, height), (banner.GetWidthInPixels(), banner.GetHeightInPixels()));
        Assert.Equal((x, y, width, height), (frames[0].X, frames[0].Y, frames[0].Width, frames[0].Height));
    }

    [Fact]
    public void Interstitial_counts_down_on_real_time_and_closes_only_after_the_countdown()
    {
        using var test = new KitGame();
        var ads = ReadyKit(test);
        var events = new List<string>();
        var ad = ads.CreateInterstitial("unit/interstitial");
        Subscribe(ad, events);
        ad.LoadAd(new AdRequestBuilder().Build());
        Assert.True(ad.IsLoaded());

        // With game time stopped, only a countdown that ignores TimeScale can move on during
        // RunFor.
        test.Game.Time.TimeScale = 0;
        ad.Show();
        // Showing uses up the load: the ad no longer counts as loaded while it is still on screen.
        Assert.False(ad.IsLoaded());
        Assert.Equal(5, ads.Screen.FullScreen!.Value.SecondsLeft);
        test.RunFor(2);
        var view = ads.Screen.FullScreen!.Value;
        // Two of the five seconds have passed, so three are left, and neither Close nor Skip may
        // end the ad yet.
        Assert.Equal((FullScreenKind.Interstitial, 3, false), (view.Kind, view.SecondsLeft, view.CloseEnabled));
        Assert.False(ads.Screen.Close());
        Assert.False(ads.Screen.Skip());

        // 2 + 3.1 = 5.1 seconds, just past the countdown of five; the spare tenth leaves room for
        // frame rounding.
        test.RunFor(3.1);
        Assert.True(ads.Screen.FullScreen!.Value.CloseEnabled);
        Assert.True(ads.Screen.Close());
        Assert.Null(ads.Screen.FullScreen);
        Assert.Equal(["loaded", "opening", "paid", "closed"], events);
    }

    [Theory]
    [InlineData(false, new[] { "loaded", "opening", "paid", "reward 10", "closed" })]
    [InlineData(true, new[] { "loaded", "opening", "paid", "closed" })]
    public void Rewarded_pays_once_when_watched_and_nothing_when_skipped(bool skip, string[] expected)
    {
        using var test = new KitGame();
        var ads = ReadyKit(test);
        var events = new List<string>();
        var ad = ads.CreateRewardedAd("unit/rewarded");
        Subscribe(ad, events);
        ad.OnEarnedReward += r => events.Add($"reward {r.Amount}");
        ad.LoadAd(new AdRequestBuilder().Build());
        ad.Show();

        test.RunFor(2.5);
        var halfWay = ads.Screen.FullScreen!.Value;
        // 2.5 of about 5 seconds is a progress near 0.5, and the range allows for whole frames.
        Assert.InRange(halfWay.Progress, 0.45f, 0.55f);
        Assert.True(halfWay.CanSkip);
        if (skip)
        {
            Assert.True(ads.Screen.Skip());
        }

        test.RunFor(4);
        // At 6.5 seconds the ad has either played out or been skipped earlier, so in both rows
        // there is nothing left to skip.
        Assert.False(ads.Screen.Skip());
        // The result of Close is left unchecked because the rows arrive here by different routes;
        // the event list proves that "closed" came exactly once.
        ads.Screen.Close();
        test.RunFor(1);
        Assert.Equal(expected, events);
    }

    [Fact]
    public void Auto_close_setting_ends_a_finished_ad_without_the_player()
    {
        using var test = new KitGame(("ads.autoCloseSeconds", "1"));
        var ads = ReadyKit(test);
        var events = new List<string>();
        var ad = ads.CreateRewardedAd("unit/rewarded");
        Subscribe(ad, events);
        ad.OnEarnedReward += _ => events.Add("reward");
        ad.LoadAd(new AdRequestBuilder().Build());
        ad.Show();

        // Five seconds of playing plus one second of waiting make 6, so at 6.5 the ad must have
        // closed itself; the test never calls Close.
        test.RunFor(6.5);
        Assert.Null(ads.Screen.FullScreen);
        Assert.Equal(["loaded", "opening", "paid", "reward", "closed"], events);
    }

    /// <summary>
    /// Relies on the default mode finishing initialisation inside the Initialize call. In manual or
    /// threaded mode the assert would fail, so tests of those modes set up the kit themselves.
    /// </summary>
    private static VexelAds ReadyKit(KitGame test)
    {
        var ads = VexelAds.For(test.Game);
        ads.Initialize(null);
        Assert.True(ads.IsInitialized);
        return ads;
    }

    /// <summary>
    /// Call this before LoadAd, or events raised during the load are missed. The reward event is
    /// not covered: tests that need it attach OnEarnedReward to the rewarded ad themselves. Callers
    /// compare these strings literally.
    /// </summary>
    internal static void Subscribe(FullScreenAd ad, List<string> events)
    {
        ad.OnLoaded += () => events.Add("loaded");
        ad.OnFailedToLoad += e => events.Add("failed to load " + e.Code);
        ad.OnOpening += () => events.Add("opening");
        ad.OnPaid += _ => events.Add("paid");
        ad.OnFailedToShow += e => events.Add("failed to show " + e.Code);
        ad.OnClosed += () => events.Add("closed");
    }
}
