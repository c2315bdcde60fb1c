using CheckpointDrive.Game.Ads;
using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// The level rules' calls into the boot flow, the music player, the vehicle placement and the ad controller,
/// in one place, so each is wired in one line and a scene without one of them still plays.
/// </summary>
internal static class LevelLinks
{
    /// <summary>Reports a moment to both analytics sinks.</summary>
    public static void Report(GameInstance game, string name) => Analytics.Report(game, name);

    /// <summary>Plays the background music.</summary>
    public static void PlayMusic(GameInstance game) => BGM.instance?.Play_BGM();

    /// <summary>Pauses the background music.</summary>
    public static void PauseMusic(GameInstance game) => BGM.instance?.Pause_BGM();

    /// <summary>Asks the ad controller to show the standard banner.</summary>
    public static void ShowBanner(GameInstance game)
    {
        game.Log.Info("Level: banner requested");
        AdsController.Instance?.ShowBanner();
    }

    /// <summary>Asks the ad controller to show an interstitial.</summary>
    public static void ShowInterstitial(GameInstance game)
    {
        game.Log.Info("Level: interstitial requested");
        AdsController.Instance?.ShowInterstitial();
    }

    /// <summary>Puts the chosen vehicle at the spawn point and aims the vehicle camera at it.</summary>
    public static void PlaceVehicle(GameInstance game) => CameraSwitch.Instance?.FindSpawner();

    /// <summary>Loads a scene through the current scene's loader, or straight away when the scene has none.</summary>
    public static void LoadScene(GameInstance game, string sceneName)
    {
        if (My_scene_loader.Instance is { } loader)
        {
            loader.Load_scene(sceneName);
            return;
        }

        game.Log.Warning($"Level: no scene loader in {game.Scenes.Current?.Name}; loading {sceneName} directly");
        game.Scenes.LoadAsync(sceneName);
    }
}
