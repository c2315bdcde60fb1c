/*
 * Plays through the real level and menu screens by clicking their buttons, then checks what the
 * ads controller, its placeholders and the video kit did. Prepare must run before a game loads,
 * because it writes the ad settings and registers the controller's template; most tests do this
 * through the fixtures' callbacks. TestGameHolder gives level and menu one set of actions so a
 * single theory can cover both. The back button test leaves Prepare out and reads the calls
 * recorded by the menu fixture instead.
 */
using CheckpointDrive.Engine;
using CheckpointDrive.Game.Ads;
using CheckpointDrive.Game.Promo;
using CheckpointDrive.Game.Scenes.Ads;
using CheckpointDrive.Game.Tests.Level;
using CheckpointDrive.Game.Tests.Menu;
using CheckpointDrive.Kits.Ads.Vexel;

namespace CheckpointDrive.Game.Tests.Ads;

/// <summary>The ad pieces the screens are bound to, reached through the buttons and panels a player uses.</summary>
[Collection(GameStateCollection.Name)]
public sealed class ScreenAdBindingTests
{
    /// <summary>
    /// Seconds to run after a screen opens; by then the native slot must be settled and, online,
    /// the panel's interstitial must be closable.
    /// </summary>
    private const double PanelSequence = 10.5;

    [Theory]
    [InlineData("pause", true)]
    [InlineData("pause", false)]
    [InlineData("stage list", true)]
    [InlineData("stage list", false)]
    public void PauseAndStageListShowTheNativeBannerOrOurOwnTitlesOffline(string screen, bool online)
    {
        var settings = Ads(online);
        using var game = screen == "pause" ? (TestGameHolder)new LevelHolder(settings) : new MenuHolder(settings);
        // Gives the controller's start-up steps time to finish before the screen asks for an ad.
        game.RunFor(10);
        var ads = AdsController.Instance!;

        game.Open();
        game.RunFor(PanelSequence);

        var placeholder = ads._CPNativeAd!;
        // Exactly one of the two fills the slot: the network's native banner online, our own
        // placeholder offline.
        Assert.Equal(!online, placeholder.ActiveSelf);
        Assert.Equal(online, ads.showNativeAdBG);
        if (!online)
        {
            var picture = placeholder.GetComponentInChildren<BannerRandom>()!;
            Assert.True(picture.Enabled);
            Assert.NotNull(picture.GetComponent<CheckpointDrive.Engine.UI.UiImage>()!.Texture);
        }

        if (online)
        {
            // The full-screen ad has to go before the screen's own button is used, and the short
            // run after it lets the close take effect.
            Assert.True(VexelAds.For(game.Game).Screen.Close(), "the panel's interstitial was not up");
            game.RunFor(0.2);
        }

        game.Close();
        game.RunFor(1);
        Assert.False(placeholder.ActiveSelf);
        Assert.False(ads.showNativeAdBG);
    }

    [Fact]
    public void TheCompletePanelShowsOurOwnTitlesInTheNativeSlotUntilTheLevelIsLeft()
    {
        // Online on purpose: the complete panel shows our own titles even when the network could
        // deliver.
        using var level = new LevelGame(1, beforeLoad: g => Prepare(g, Ads(online: true)));
        level.StartLevel();
        level.DriveTo(LevelFixtureWorld.FinishAt);
        level.RunFor(6.1);
        var placeholder = AdsController.Instance!._CPNativeAd!;
        Assert.True(placeholder.ActiveSelf);

        // The way back waits in game time, slowed to a tenth after the win.
        level.Click("LevelCanvas/CompeletPanel/Card/MenuButton");
        // At a tenth of normal speed these 25 s amount to about 2.5 s of game time, enough for the
        // way back to the menu.
        level.RunFor(25);
        Assert.Equal("Menu", level.Game.Scenes.Current!.Name);
        Assert.False(placeholder.ActiveSelf);
    }

    [Fact]
    public void TheTitleOfferWithNoVideoReadyPopsUpTheNoticeAndPaysNothing()
    {
        using var menu = new MenuGame(g => Prepare(g, Ads(online: false)));
        menu.RunFor(2);
        // The balance is read after start-up, so the later comparison sees only what the offer
        // itself changed.
        var cash = menu.Game.Preferences.GetInt("HightScore");

        menu.Click("Canvas/StartPanel/VideoOffer/WatchVideo");
        // The offer first waits for a video behind the loading notice; the notice about the
        // missing video is checked once that wait has run out.
        menu.RunFor(3.5);

        Assert.True(menu.Shown("PopupCanvas/VideoNot"));
        Assert.False(AdsController.Instance!._RewardedLoading!.ActiveSelf);
        Assert.Equal(cash, menu.Game.Preferences.GetInt("HightScore"));
        menu.Click("PopupCanvas/VideoNot/Ok");
        menu.RunFor(0.5);
        Assert.False(menu.Shown("PopupCanvas/VideoNot"));
    }

    [Fact]
    public void TheTitleOfferShowsTheControllersVideoAndPaysFiveHundredOnce()
    {
        using var menu = new MenuGame(g => Prepare(g, Ads(online: true)));
        menu.RunFor(2);
        var cash = menu.Game.Preferences.GetInt("HightScore");
        // Starts from stopped time to prove that the click sets it running again; the waits that
        // follow could otherwise hang.
        menu.Game.Time.TimeScale = 0f;

        menu.Click("Canvas/StartPanel/VideoOffer/WatchVideo");
        Assert.Equal(1f, menu.Game.Time.TimeScale);
        Assert.True(AdsController.Instance!._RewardedLoading!.ActiveSelf);
        menu.RunFor(3.1);
        var video = VexelAds.For(menu.Game).Screen;
        Assert.NotNull(video.FullScreen);
        // The rewarded video is set to last 1 s, so after 1.2 s it can be closed with the reward
        // earned.
        menu.RunFor(1.2);
        Assert.True(video.Close());
        menu.RunFor(0.5);

        // Exact equality also catches a reward paid twice.
        Assert.Equal(cash + 500, menu.Game.Preferences.GetInt("HightScore"));
        Assert.False(menu.Shown("PopupCanvas/VideoNot"));
        Assert.False(AdsController.Instance._RewardedLoading.ActiveSelf);
    }

    [Fact]
    public void TheCoinStoreOfferWithNoVideoReadyPopsUpTheNoticeOverTheStore()
    {
        using var menu = new MenuGame(g => Prepare(g, Ads(online: false)));
        menu.Game.Templates.Create("Menus/StoreMenu");
        menu.Step();

        menu.Click("StoreMenu/Card/WatchVideo");
        // Unlike the title offer, this one has to answer within a single step, without a loading
        // wait.
        menu.Step();

        Assert.True(menu.Shown("PopupCanvas/VideoNot"));
        Assert.True(menu.Shown("StoreMenu"));
    }

    /// <summary>
    /// The calls text is a format with the expected times in game seconds, split at the bars. A
    /// press at 1.0 on the stage list expects loading on at 1.0, the interstitial at 3.0 and
    /// loading off at 7.0; the settings case uses only the first time.
    /// </summary>
    [Theory]
    [InlineData("Canvas/StageSelectPanel/ModeSelect/Back", "loading on @{0:0.0}|interstitial @{1:0.0}|loading off @{2:0.0}")]
    [InlineData("Canvas/SettingsPanel/Card/Back", "interstitial with loading @{0:0.0}")]
    public void TheBackButtonsRunTheBackRoutineAndTheInterstitialBehindTheLoadingScreen(string back, string calls)
    {
        using var menu = new MenuGame();
        // The start panel is hidden first, so finding it active at the end shows that the back
        // routine reopened it.
        menu.Menu.StartPanel!.SetActive(false);
        // Two parents up from either Back button is the panel itself, which must be active for the
        // click to land.
        menu.Game.Find(back)!.Parent!.Parent!.SetActive(true);
        menu.Step();
        var pressed = menu.Game.Time.GameSeconds;

        menu.Click(back);
        // Runs just past the last expected call, 6 s after the press.
        menu.RunFor(6.5);

        var expected = string.Format(System.Globalization.CultureInfo.InvariantCulture, calls, pressed, pressed + 2, pressed + 6).Split('|');
        Assert.Equal(expected, menu.Ads.Calls);
        Assert.True(menu.Menu.StartPanel.ActiveSelf);
    }

    /// <summary>
    /// Short ad lengths of 1 s keep the runs brief, and the reachability setting decides between
    /// the online and offline cases.
    /// </summary>
    private static (string Name, string Value)[] Ads(bool online) =>
    [
        ("ads.mode", "inline"),
        ("ads.rewardedSeconds", "1"),
        ("ads.interstitialSeconds", "1"),
        ("platform.reachability", online ? "lan" : "none"),
    ];

    /// <summary>
    /// Must be called before the first scene loads, so that the controller starts with these
    /// settings and a 1280 by 720 screen.
    /// </summary>
    private static void Prepare(GameInstance game, (string Name, string Value)[] settings)
    {
        foreach (var (name, value) in settings)
        {
            game.Settings.Set(name, value);
        }

        game.Input.SetScreen(1280, 720, 160);
        AdsControllerTemplate.Register(game);
    }

    /// <summary>
    /// The actions the pause and stage list cases have in common: open the screen, let time pass,
    /// close it again.
    /// </summary>
    private abstract class TestGameHolder : IDisposable
    {
        public abstract GameInstance Game { get; }

        public abstract void RunFor(double seconds);

        public abstract void Open();

        public abstract void Close();

        public abstract void Dispose();
    }

    private sealed class LevelHolder((string Name, string Value)[] settings) : TestGameHolder
    {
        /// <summary>
        /// The level is already started when the holder is built, so the caller's first run counts
        /// as game time.
        /// </summary>
        private readonly LevelGame _level = Started(new(1, beforeLoad: g => Prepare(g, settings)));

        public override GameInstance Game => _level.Game;

        public override void RunFor(double seconds) => _level.RunFor(seconds);

        public override void Open() => _level.Click("LevelCanvas/GamePanel/PauseButton");

        public override void Close() => _level.Click("LevelCanvas/PausePanel/Card/ResumeButton");

        public override void Dispose() => _level.Dispose();

        // The controller's start-up steps wait in game time, which the start panel holds.
        private static LevelGame Started(LevelGame level)
        {
            level.StartLevel();
            return level;
        }
    }

    /// <summary>
    /// Here the screen is the stage list, opened with Play and left with the mode selection's Back;
    /// no start step is needed.
    /// </summary>
    private sealed class MenuHolder((string Name, string Value)[] settings) : TestGameHolder
    {
        private readonly MenuGame _menu = new(g => Prepare(g, settings));

        public override GameInstance Game => _menu.Game;

        public override void RunFor(double seconds) => _menu.RunFor(seconds);

        public override void Open() => _menu.Click("Canvas/StartPanel/Play");

        public override void Close() => _menu.Click("Canvas/StageSelectPanel/ModeSelect/Back");

        public override void Dispose() => _menu.Dispose();
    }
}
