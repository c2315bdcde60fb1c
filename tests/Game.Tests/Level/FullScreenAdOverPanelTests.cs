/*
 * Fails a level on purpose, waits until an interstitial covers the failure panel, and checks who
 * receives presses and keys. FailedWithInterstitialUp brings each test to 9.8 seconds after the
 * panel opened, inside the gap where RESTART is interactable but the ad cannot be closed yet. One
 * test then aims input at the panel under the ad; the other closes the ad through PressBack and
 * shows that the panel answers again.
 */
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Game.Scenes.Ads;
using CheckpointDrive.Game.Tests.Ads;
using CheckpointDrive.Kits.Ads.Vexel;
using Timer = CheckpointDrive.Game.Level.Timer;

namespace CheckpointDrive.Game.Tests.Level;

/// <summary>
/// The failure panel plays an interstitial 5 s after it opens and releases its buttons at 9.5 s, while
/// the ad's close only works from 10 s: between the two, RESTART is answering under the ad.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class FullScreenAdOverPanelTests
{
    private const string Restart = "LevelCanvas/FailPanel/Card/RestartButton";

    [Fact]
    public void A_press_or_a_key_over_the_interstitial_reaches_nothing_on_the_failure_panel_under_it()
    {
        using var level = FailedWithInterstitialUp();
        var restart = level.Game.Find(Restart)!;

        level.Game.Input.SetPointer(level.Game.Ui.ScreenRect(restart)!.Value.Screen.Center);
        level.Game.Input.TapPointerButton(PointerButton.Left);
        level.Step(2);
        level.Game.Input.Tap(Key.R);
        level.Step(2);

        // The loading panel is the sign that a restart went through; the other test sees it appear
        // after the same R key once the ad is gone.
        Assert.False(level.Shown("LevelCanvas/loadingPanel"));
        Assert.False(level.Game.Ui.Click(restart));
        Assert.NotNull(VexelAds.For(level.Game).Screen.FullScreen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_or_the_pads_east_button_closes_the_ad_once_its_close_works_and_then_the_panel_answers(bool byPad)
    {
        using var level = FailedWithInterstitialUp();
        var vexel = VexelAds.For(level.Game);
        var pad = level.Game.Input.Gamepads[0];
        pad.SetConnected(true);

        // At about 9.8 seconds the close does not work yet, so this first press must leave the ad
        // up.
        PressBack(level, byPad);
        Assert.NotNull(vexel.Screen.FullScreen);
        // 9.8 plus 0.3 is 10.1 seconds, just past the point where the close starts to work.
        level.RunFor(0.3);
        Assert.True(vexel.Screen.FullScreen!.Value.CloseEnabled);
        PressBack(level, byPad);
        Assert.Null(vexel.Screen.FullScreen);
        Assert.Equal(0, level.Game.Ui.Modals.Count);

        level.Game.Input.Tap(Key.R);
        level.Step(2);
        Assert.True(level.Shown("LevelCanvas/loadingPanel"));
    }

    private static void PressBack(LevelGame level, bool byPad)
    {
        if (byPad)
        {
            // The button is held for one step and then released, so that the next call makes a new
            // press and not a continued hold.
            level.Game.Input.Gamepads[0].SetButton(PadButton.East, true);
            level.Step();
            level.Game.Input.Gamepads[0].SetButton(PadButton.East, false);
            level.Step();
        }
        else
        {
            level.Game.Input.Tap(Key.Escape);
            level.Step(2);
        }
    }

    private static LevelGame FailedWithInterstitialUp()
    {
        var level = new LevelGame(stage: 1, beforeLoad: g =>
        {
            g.Settings.Set("ads.mode", "inline");
            g.Platform = new FakePlatform();
            AdsControllerTemplate.Register(g);
        });
        level.StartLevel();
        level.RunFor(3);
        // The failure is forced through this static field instead of waiting for the level's time
        // to run out.
        Timer.GameOverChecker = 1;
        level.Step();
        Assert.True(level.Shown("LevelCanvas/FailPanel"));
        level.RunFor(9.8);
        var restart = level.Game.Find(Restart)!.GetComponent<Engine.UI.Button>();
        // These three checks prove the starting state: the button is released, the ad keeps it
        // from answering, and the ad cannot be closed yet.
        Assert.True(restart!.Interactable);
        Assert.False(level.Game.Ui.IsAnswering(restart));
        Assert.False(VexelAds.For(level.Game).Screen.FullScreen!.Value.CloseEnabled);
        return level;
    }
}
