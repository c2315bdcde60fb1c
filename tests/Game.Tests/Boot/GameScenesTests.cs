/*
 * Runs the game's real scenes headlessly, from the splash through the menu to driving, and checks
 * the order, the first-run consent and what survives a scene change. Start registers the scenes
 * and loads the splash on a data folder that belongs to the test instance. Games started within
 * one test therefore share saved preferences, while Dispose removes the folder afterwards.
 */
using CheckpointDrive.Engine;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Scenes;

namespace CheckpointDrive.Game.Tests.Boot;

[Collection(GameStateCollection.Name)]
public sealed class GameScenesTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("cd-scenes-").FullName;

    [Fact]
    public void ScenesAreBuiltInOrderSplashMenuDriving()
    {
        using var test = Start();
        var game = test.Game;
        Assert.Equal(new[] { "Splash", "Menu", "GameScene" }, new[] { game.Scenes.NameAt(0), game.Scenes.NameAt(1), game.Scenes.NameAt(2) });
    }

    [Fact]
    public void FirstRunReachesTheMenuAfterAcceptWithTheMusicAndSenderCarriedAlong()
    {
        using var test = Start();
        var game = test.Game;
        // By 8.5 s the splash has reached the consent panel and waits there; only Accept leads on
        // to the menu.
        test.RunFor(8.5);
        Assert.True(game.Find("PP")!.ActiveInHierarchy);
        Assert.Equal(0.7f, game.Preferences.GetFloat("Music_Volume"));
        Assert.True(game.Ui.Click(game.Ui.FindButtonByLabel("Accept")));
        test.RunFor(6);
        Assert.Equal("Menu", game.Scenes.Current!.Name);
        // The labels lead from the title through the mode to stage 1, with a second after each
        // click for the next panel to appear.
        foreach (var label in new[] { "PLAY", "CAREER", "1" })
        {
            Assert.True(game.Ui.Click(game.Ui.FindButtonByLabel(label)));
            test.RunFor(1);
        }

        test.RunFor(14);
        Assert.Equal("GameScene", game.Scenes.Current!.Name);
        // The music and the sender were created before the menu, so they must have survived two
        // scene changes.
        Assert.False(Component.IsMissing(BGM.instance));
        Assert.False(Component.IsMissing(TallonHandler.instance));
        Assert.NotNull(My_scene_loader.Instance);
    }

    [Fact]
    public void SecondRunOnTheSameDataFolderReachesTheMenuWithoutAClick()
    {
        // The block disposes the first game before the second one opens the same folder, so the
        // second reads what the first saved.
        using (var first = Start())
        {
            first.RunFor(8.5);
            first.Game.FindComponent<Splash_handler>()!.Click_accept();
            first.RunFor(6);
        }

        using var second = Start();
        second.RunFor(8.5);
        Assert.False(second.Game.Find("PP")!.ActiveInHierarchy);
        second.RunFor(6);
        Assert.Equal("Menu", second.Game.Scenes.Current!.Name);
    }

    [Fact]
    public void MusicKeepsItsOwnVolumeAcrossScenesAndIgnoresTheListenerVolume()
    {
        using var test = Start();
        var game = test.Game;
        // Set before the first step, so the splash treats this as a later run and needs no click.
        game.Preferences.SetInt("Is_First_Time", 1);
        test.RunFor(14);
        Assert.Equal("Menu", game.Scenes.Current!.Name);
        var music = BGM.instance!;
        Assert.NotNull(music.Source!.Clip);
        music.Source.Volume = 0.7f;
        music.Play_BGM();

        My_scene_loader.Instance!.Load_scene("GameScene");
        test.RunFor(6);
        Assert.Equal("GameScene", game.Scenes.Current!.Name);
        game.Audio.ListenerVolume = 0f;
        Assert.Same(music, BGM.instance);
        Assert.True(music.Source.IsPlaying);
        // With the listener at 0 a normal source would be silent; the music has to keep its own
        // 0.7.
        Assert.Equal(0.7f, game.Audio.EffectiveVolume(music.Source));

        music.Pause_BGM();
        Assert.False(music.Source.IsPlaying);
    }

    public void Dispose() => Directory.Delete(_data, recursive: true);

    /// <summary>
    /// Register has to come before LoadNow, which looks the splash up by name. Analytics files are
    /// turned off, so the run writes none.
    /// </summary>
    private TestGame Start()
    {
        var test = new TestGame(settings: [("analytics.mode", "Manual"), ("analytics.writeFiles", "false")], dataDirectory: _data);
        GameScenes.Register(test.Game);
        test.Game.Scenes.LoadNow(GameScenes.Splash);
        return test;
    }
}
