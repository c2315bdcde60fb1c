using CheckpointDrive.Engine;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Scenes;

namespace CheckpointDrive.Game.Tests.Boot;

[Collection(BootCollection.Name)]
public sealed class GameScenesTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("cd-scenes-").FullName;

    [Fact]
    public void ScenesAreBuiltInOrderSplashMenuDriving()
    {
        using var game = Start();
        Assert.Equal(new[] { "Splash", "Menu", "GameScene" }, new[] { game.Scenes.NameAt(0), game.Scenes.NameAt(1), game.Scenes.NameAt(2) });
    }

    [Fact]
    public void FirstRunReachesTheMenuAfterAcceptWithTheMusicAndSenderCarriedAlong()
    {
        using var game = Start();
        RunFor(game, 8.5);
        Assert.True(game.Find("PP")!.ActiveInHierarchy);
        Assert.Equal(0.7f, game.Preferences.GetFloat("Music_Volume"));
        Assert.True(game.Ui.Click(game.Ui.FindButtonByLabel("Accept")));
        RunFor(game, 6);
        Assert.Equal("Menu", game.Scenes.Current!.Name);
        foreach (var label in new[] { "PLAY", "CAREER", "1" })
        {
            Assert.True(game.Ui.Click(game.Ui.FindButtonByLabel(label)));
            RunFor(game, 1);
        }

        RunFor(game, 14);
        Assert.Equal("GameScene", game.Scenes.Current!.Name);
        Assert.False(Component.IsMissing(BGM.instance));
        Assert.False(Component.IsMissing(TallonHandler.instance));
        Assert.NotNull(My_scene_loader.Instance);
    }

    [Fact]
    public void SecondRunOnTheSameDataFolderReachesTheMenuWithoutAClick()
    {
        using (var first = Start())
        {
            RunFor(first, 8.5);
            first.FindComponent<Splash_handler>()!.Click_accept();
            RunFor(first, 6);
        }

        using var second = Start();
        RunFor(second, 8.5);
        Assert.False(second.Find("PP")!.ActiveInHierarchy);
        RunFor(second, 6);
        Assert.Equal("Menu", second.Scenes.Current!.Name);
    }

    [Fact]
    public void MusicKeepsItsOwnVolumeAcrossScenesAndIgnoresTheListenerVolume()
    {
        using var game = Start();
        game.Preferences.SetInt("Is_First_Time", 1);
        RunFor(game, 14);
        Assert.Equal("Menu", game.Scenes.Current!.Name);
        var music = BGM.instance!;
        Assert.NotNull(music.Source!.Clip);
        music.Source.Volume = 0.7f;
        music.Play_BGM();

        My_scene_loader.Instance!.Load_scene("GameScene");
        RunFor(game, 6);
        Assert.Equal("GameScene", game.Scenes.Current!.Name);
        game.Audio.ListenerVolume = 0f;
        Assert.Same(music, BGM.instance);
        Assert.True(music.Source.IsPlaying);
        Assert.Equal(0.7f, game.Audio.EffectiveVolume(music.Source));

        music.Pause_BGM();
        Assert.False(music.Source.IsPlaying);
    }

    public void Dispose()
    {
        SharedState.ResetForNewGame();
        Directory.Delete(_data, recursive: true);
    }

    private GameInstance Start()
    {
        SharedState.ResetForNewGame();
        var settings = new Dictionary<string, string> { ["analytics.mode"] = "Manual", ["analytics.writeFiles"] = "false" };
        var game = new GameInstance(new GameOptions { DataDirectory = _data, Headless = true, ThreadChecks = true, EchoLog = false, Settings = settings });
        GameScenes.Register(game);
        game.Scenes.LoadNow(GameScenes.Splash);
        return game;
    }

    private static void RunFor(GameInstance game, double seconds)
    {
        for (var i = 0; i < (int)Math.Round(seconds * 60); i++)
        {
            game.RunFrame(1.0 / 60);
        }
    }
}
