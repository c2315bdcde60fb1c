using CheckpointDrive.Engine.Audio;
using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Scenes;

/// <summary>The splash scene: title art, consent panel, loading screen, and the players that live on.</summary>
internal static class SplashScene
{
    public static void Build(GameInstance game)
    {
        game.CreateObject("TallonHandler").AddComponent<TallonHandler>();
        var music = game.CreateObject("BGM");
        var source = music.AddComponent<AudioSource>();
        source.Loop = true;
        music.AddComponent<BGM>().MainMenuBGM = BootMusic.Track();

        var splash = game.CreateObject("splash");
        var pp = game.CreateObject("PP");
        pp.SetActive(false);
        var loading = LoadingScreen.Create(game, "loadingPanel", out var bar);
        loading.SetActive(false);

        var handler = game.CreateObject("Splash_handler").AddComponent<Splash_handler>();
        handler.splash = splash;
        handler.PP = pp;
        handler.loadingPanel = loading;
        handler.filler_image = bar;
    }
}
