/*
 * Follows the splash scene from start to menu, for a first start, a start after consent was given
 * and one that was closed on the consent screen. BootFixture runs the game on simulated seconds,
 * and preferences set in beforeStart stand for what an earlier run stored. The tests then read the
 * visible panels, the stored preferences and the ordered list of sent events.
 */
using CheckpointDrive.Engine.Storage;

namespace CheckpointDrive.Game.Tests.Boot;

[Collection(GameStateCollection.Name)]
public sealed class SplashTests
{
    private static readonly string[] DefaultKeys = ["Control", "Quality", "Music_Volume", "Sound_Volume", "Stage1", "Stage16"];

    [Fact]
    public void FirstStartShowsConsentAfterEightSecondsWithDefaultsStoredBeforeAnyInput()
    {
        using var boot = new BootFixture();
        // 7.9 s here and 0.2 s more below bracket the eighth second, so both a switch that comes
        // early and one that comes late fail.
        boot.RunFor(7.9);
        Assert.True(boot.Shown("splash"));
        Assert.False(boot.Shown("PP"));
        Assert.DoesNotContain(DefaultKeys, boot.Game.Preferences.HasKey);

        boot.RunFor(0.2);
        Assert.False(boot.Shown("splash"));
        Assert.True(boot.Shown("PP"));
        AssertDefaults(boot.Game.Preferences);
        // Despite its name, Is_First_Time becomes 1 once consent is accepted; until then it reads
        // 0.
        Assert.Equal(0, boot.Game.Preferences.GetInt("Is_First_Time"));

        // The consent screen has no timeout: without a click, the game neither loads nor leaves
        // the splash.
        boot.RunFor(30);
        Assert.Equal("Splash", boot.SceneName);
        Assert.False(boot.Shown("loadingPanel"));
    }

    [Fact]
    public void AcceptRemembersConsentShowsLoadingAndReportsPrivacyToTheEngineOnly()
    {
        using var boot = new BootFixture();
        boot.Step();
        // With the kit's check completed, the missing kit line below cannot be blamed on a kit
        // that is still waiting.
        boot.CompleteKitCheckOnWorker();
        boot.RunFor(8.1);
        boot.Splash.Click_accept();

        Assert.Equal(1, boot.Game.Preferences.GetInt("Is_First_Time"));
        Assert.True(boot.Shown("loadingPanel"));
        Assert.Equal("engine:PrivacyAccepted", boot.Sent[^1]);
        Assert.DoesNotContain("kit:PrivacyAccepted", boot.Sent);
        boot.RunUntil(() => boot.SceneName == "Menu", 60);
    }

    [Fact]
    public void StartClosedOnConsentShowsConsentAgainAndRewritesDefaults()
    {
        // Other preferences without Is_First_Time look like a start that ended before consent;
        // both values differ from the defaults, so the rewrite shows.
        using var boot = new BootFixture(beforeStart: g =>
        {
            g.Preferences.SetInt("Control", 2);
            g.Preferences.SetFloat("Music_Volume", 0.1f);
        });
        boot.RunFor(8.1);
        Assert.True(boot.Shown("PP"));
        AssertDefaults(boot.Game.Preferences);
    }

    [Fact]
    public void LaterStartGoesStraightToLoadingAndReportsPrivacyAgain()
    {
        using var boot = new BootFixture(beforeStart: g => g.Preferences.SetInt("Is_First_Time", 1));
        boot.RunFor(8.1);
        Assert.False(boot.Shown("PP"));
        Assert.True(boot.Shown("loadingPanel"));
        // The defaults are not written on this path, so Control stays absent.
        Assert.False(boot.Game.Preferences.HasKey("Control"));
        Assert.Equal(["engine:Game_Started_0", "engine:LunchedGame", "engine:PrivacyAccepted"], boot.Sent);
        boot.RunUntil(() => boot.SceneName == "Menu", 60);
    }

    [Fact]
    public void StartResumesGameTimeAndAsksForSixtyFrames()
    {
        using var boot = new BootFixture(beforeStart: g =>
        {
            g.Time.TimeScale = 0f;
            g.Time.TargetFrameRate = 0;
        });
        boot.Step();
        Assert.Equal(1f, boot.Game.Time.TimeScale);
        Assert.Equal(60, boot.Game.Time.TargetFrameRate);
    }

    [Fact]
    public void FastLoadFillsTheBarFromZeroInAboutFourAndAHalfSecondsThenSwitchesAfterAFifth()
    {
        using var boot = new BootFixture(beforeStart: g => g.Preferences.SetInt("Is_First_Time", 1));
        boot.RunUntil(() => boot.Shown("loadingPanel"), 60);
        var loadStart = boot.Seconds;
        Assert.Equal(0f, boot.SplashBar.FillAmount);

        boot.RunUntil(() => boot.SplashBar.FillAmount >= 1f, 60);
        var full = boot.Seconds;
        // Easing toward 0.9 + 1/9 shrinks the gap from 1.0111 to 0.0111, a factor of 91, and ln 91
        // is about 4.5 seconds.
        Assert.InRange(full - loadStart, 4.3, 4.7);
        Assert.Equal("Splash", boot.SceneName);

        boot.RunUntil(() => boot.SceneName == "Menu", 60);
        Assert.InRange(boot.Seconds - full, 0.19, 0.24);
    }

    private static void AssertDefaults(PreferenceStore prefs)
    {
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, prefs.GetInt("Control", -1));
        Assert.Equal(2, prefs.GetInt("Quality"));
        Assert.Equal(0.7f, prefs.GetFloat("Music_Volume"));
        Assert.Equal(0.7f, prefs.GetFloat("Sound_Volume"));
        Assert.Equal(1, prefs.GetInt("Stage1"));
        Assert.Equal(1, prefs.GetInt("Stage16"));
    }
}
