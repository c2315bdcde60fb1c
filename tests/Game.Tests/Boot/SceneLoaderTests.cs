/*
 * Drives the loader that switches scenes behind a filling bar, from the menu of a booted game.
 * Each scene test starts through InMenu, which runs the splash to its end, then calls Load_scene
 * on the registered instance and steps frames until the switch. The bar's easing formula is tested
 * apart from any scene. The shared collection keeps these tests from running in parallel with
 * others that use the game's static state.
 */
using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Tests.Boot;

[Collection(GameStateCollection.Name)]
public sealed class SceneLoaderTests
{
    [Fact]
    public void NextSceneLookupFindsTheNewLoaderOnceTheOldOneIsGone()
    {
        using var boot = InMenu();
        // The reference is kept across the switch, because Instance then answers with the new
        // scene's loader and the old one could no longer be checked.
        var menuLoader = My_scene_loader.Instance!;
        Assert.Equal("MenuLoader", menuLoader.Object.Name);

        menuLoader.Load_scene("GameScene");
        boot.RunUntil(() => boot.SceneName == "GameScene", 60);
        Assert.True(menuLoader.IsDestroyed);
        Assert.Equal("GameLoader", My_scene_loader.Instance!.Object.Name);
    }

    [Fact]
    public void TheFirstOfTwoLoadersInOneSceneStaysRegistered()
    {
        using var boot = InMenu();
        var first = My_scene_loader.Instance;
        // The second loader comes to life while the first is still registered and must not take
        // its place.
        boot.Game.CreateObject("Extra").AddComponent<My_scene_loader>();
        Assert.Same(first, My_scene_loader.Instance);
    }

    [Fact]
    public void LoadShowsTheScreenAtOnceAndSwitchesAFifthAfterTheBarIsFull()
    {
        using var boot = InMenu();
        var loader = My_scene_loader.Instance!;
        boot.Step();
        loader.Load_scene("GameScene");
        Assert.True(boot.Shown("BG_Img"));
        var bar = loader.filler_image!;

        var previous = bar.FillAmount;
        boot.Step(30);
        // Half a second at 60 frames a second has to move the bar visibly without filling it.
        Assert.InRange(bar.FillAmount, previous + 0.1f, 0.99f);
        boot.RunUntil(() => bar.FillAmount >= 1f, 60);
        var full = boot.Seconds;
        Assert.Equal("Menu", boot.SceneName);
        boot.RunUntil(() => boot.SceneName == "GameScene", 60);
        // The wait is a fifth of a second; the margin around 0.2 leaves room for whole frames.
        Assert.InRange(boot.Seconds - full, 0.19, 0.24);
    }

    [Fact]
    public void LoadingAnUnknownSceneLeavesTheBarIdleAndLogsTheName()
    {
        using var boot = InMenu();
        My_scene_loader.Instance!.Load_scene("Nowhere");
        boot.RunFor(10);
        Assert.Equal("Menu", boot.SceneName);
        Assert.Equal(0f, My_scene_loader.Instance!.filler_image!.FillAmount);
        Assert.True(boot.Game.Log.Contains("'Nowhere'"));
    }

    [Theory]
    [InlineData("GameScene")]
    [InlineData("Menu")]
    public void ASecondRequestDuringALoadIsIgnoredWithALineAndTheFirstSceneIsReached(string second)
    {
        using var boot = InMenu();
        var loader = My_scene_loader.Instance!;
        loader.Load_scene("GameScene");
        // The pause puts the second request in the middle of the first load; even a repeat of the
        // same scene name is refused.
        boot.RunFor(0.3);
        loader.Load_scene(second);

        boot.RunUntil(() => boot.SceneName == "GameScene", 60);
        Assert.True(boot.Game.Log.Contains($"'{second}' ignored, 'GameScene' is already loading"));
    }

    /// <summary>
    /// The target is progress + 1/9, so 0.9 aims at 1.0111 and the bar crosses 1 instead of only
    /// creeping toward it. The frame time is the share of the gap closed: 0.99 + 0.0211 * 0.5 =
    /// 1.0005556. A 2 second frame stops at the target, and a zero frame changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.9f, 1f / 60, 0.0168518f)]
    [InlineData(0.5f, 0.9f, 0f, 0.5f)]
    [InlineData(0.5f, 0.9f, 2f, 1.0111111f)]
    [InlineData(0.99f, 0.9f, 0.5f, 1.0005556f)]
    public void FillStepEasesTowardProgressPlusANinth(float current, float progress, float frame, float expected) =>
        Assert.Equal(expected, LoadingBar.NextFill(current, progress, frame), 5);

    private static BootFixture InMenu()
    {
        // The stored flag skips the consent screen, so the splash reaches the menu without input.
        // The caller disposes the fixture.
        var boot = new BootFixture(beforeStart: g => g.Preferences.SetInt("Is_First_Time", 1));
        boot.RunUntil(() => boot.SceneName == "Menu", 60);
        return boot;
    }
}
