/*
 * Checks that two ad kits running in one game never have full-screen ads up together, and that the
 * interface's modal stack follows the ad on show. The Ready helpers bring each kit to the point
 * where an ad is loaded, and the tests then show and close ads in different orders. Both kits run
 * inline, so their callbacks have arrived by the time a call returns.
 */
using CheckpointDrive.Kits.Ads.Quenta;
using CheckpointDrive.Kits.Ads.Vexel;

namespace CheckpointDrive.Game.Tests.Kits;

[Collection(GameStateCollection.Name)]
public sealed class OneFullScreenAdTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_full_screen_ad_of_either_kit_is_refused_while_the_other_kit_has_one_up(bool primaryFirst)
    {
        using var test = new KitGame();
        var (vexel, interstitial, refusals) = ReadyVexel(test);
        var (quenta, listener) = ReadyQuenta(test);

        if (primaryFirst)
        {
            interstitial.Show();
            quenta.Show("video", listener);
        }
        else
        {
            quenta.Show("video", listener);
            interstitial.Show();
        }

        // Whichever kit shows first wins; the other reports the refusal in its own way, Vexel
        // through an event and Quenta through its listener, and both are named in the log.
        var (shown, refused) = primaryFirst ? ("Vexel", "Quenta") : ("Quenta", "Vexel");
        Assert.Equal(primaryFirst, vexel.Screen.FullScreen is not null);
        Assert.Equal(!primaryFirst, quenta.Screen.FullScreen is not null);
        Assert.Equal(primaryFirst ? [] : ["AnotherAdShowing"], refusals);
        Assert.Equal(primaryFirst, listener.Calls.Contains("show failed video AlreadyShowing"));
        Assert.True(test.Game.Log.Contains($"{refused}: full-screen ad refused, a {shown} ad is already on the screen"));
        Assert.Equal(1, test.Game.Ui.Modals.Count);
    }

    [Fact]
    public void Once_the_first_ad_is_closed_the_other_kit_may_show_and_its_layer_replaces_the_first()
    {
        using var test = new KitGame();
        var (vexel, interstitial, _) = ReadyVexel(test);
        var (quenta, listener) = ReadyQuenta(test);
        interstitial.Show();
        Assert.Same(vexel.Screen.FullScreenLayer, test.Game.Ui.Modals.Top);
        // The ad can't be closed straight away, so the clock runs past its five seconds first.
        test.RunFor(5.1);
        Assert.True(vexel.Screen.Close());
        Assert.Equal(0, test.Game.Ui.Modals.Count);

        quenta.Show("video", listener);

        Assert.NotNull(quenta.Screen.FullScreen);
        Assert.Same(quenta.Screen.FullScreenLayer, test.Game.Ui.Modals.Top);
    }

    [Fact]
    public void An_ad_shown_and_closed_off_the_main_thread_puts_its_layer_up_and_down_at_the_next_frame()
    {
        using var test = new KitGame();
        var (vexel, interstitial, _) = ReadyVexel(test);

        OnWorker(interstitial.Show);
        // The worker has finished, yet no layer is up: the modal stack changes only when the game
        // steps its next frame. Closing behaves the same way below.
        Assert.Equal(0, test.Game.Ui.Modals.Count);
        test.Step();
        Assert.Same(vexel.Screen.FullScreenLayer, test.Game.Ui.Modals.Top);

        test.RunFor(5.1);
        var closed = false;
        OnWorker(() => closed = vexel.Screen.Close());
        Assert.True(closed);
        test.Step();
        Assert.Equal(0, test.Game.Ui.Modals.Count);
    }

    private static void OnWorker(Action work)
    {
        var worker = new Thread(() => work());
        worker.Start();
        // Waiting here fixes the order: the work is done before the test goes on, and no frame
        // runs meanwhile.
        worker.Join();
    }

    private static (VexelAds Kit, InterstitialAd Ad, List<string> Refusals) ReadyVexel(KitGame test)
    {
        var kit = VexelAds.For(test.Game);
        kit.Initialize(null);
        var ad = kit.CreateInterstitial("unit/interstitial");
        var refusals = new List<string>();
        // Attached before any show, so no refusal is missed. Codes are kept as text for easy
        // comparison.
        ad.OnFailedToShow += e => refusals.Add(e.Code.ToString());
        ad.LoadAd(new AdRequestBuilder().Build());
        return (kit, ad, refusals);
    }

    private static (QuentaAds Kit, RecordingQuentaListener Listener) ReadyQuenta(KitGame test)
    {
        var kit = QuentaAds.For(test.Game);
        var listener = new RecordingQuentaListener();
        kit.Initialize("1234567", testMode: true, listener);
        // One listener serves both initialising and loading, and the tests pass it to Show too, so
        // all its calls land in one list.
        kit.Load("video", listener);
        return (kit, listener);
    }
}
