using CheckpointDrive.Game.Scenes.Ads;

namespace CheckpointDrive.Game.Scenes;

/// <summary>The game's scenes in build order: the splash first, "Menu" at 1, "GameScene" at 2.</summary>
public static class GameScenes
{
    /// <summary>Name of the first scene in the build list.</summary>
    public const string Splash = "Splash";

    /// <summary>Name of the menu scene, build position 1.</summary>
    public const string Menu = "Menu";

    /// <summary>Name of the driving scene, build position 2.</summary>
    public const string Driving = "GameScene";

    /// <summary>Registers the three scenes in build order, and the templates they use.</summary>
    public static void Register(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        BootMusic.Prepare();
        AdsControllerTemplate.Register(game);
        Controls.PlayerControls.Load(game);
        Controls.DisplayFile.Load(game);
        UiClickSound.Attach(game);
        game.Scenes.Register(Splash, SplashScene.Build);
        game.Scenes.Register(Menu, MenuScene.Build);
        game.Scenes.Register(Driving, DrivingScene.Build);
        Scenes.Menu.MenuTemplates.Register(game);
    }
}
