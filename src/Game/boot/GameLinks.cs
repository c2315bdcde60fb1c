using CheckpointDrive.Game.Ads;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Boot;

/// <summary>
/// The screens' one way out to the services another scene may hold: the music player, the scene loader,
/// analytics, the ad controller, the vehicle placement and the cash counter. Each is reached only when it
/// belongs to this game, and a scene without one of them still plays, with a log line where that matters.
/// </summary>
internal static class GameLinks
{
    /// <summary>Sends an event to both analytics services, the engine's first.</summary>
    public static void Report(GameInstance game, string name) => Analytics.Report(game, name);

    /// <summary>Starts the background music.</summary>
    public static void PlayMusic(GameInstance game) => Music(game)?.Play_BGM();

    /// <summary>Sets the music player's own volume and starts it.</summary>
    public static void PlayMusic(GameInstance game, float volume)
    {
        SetMusicVolume(game, volume);
        PlayMusic(game);
    }

    /// <summary>Sets the music player's own volume.</summary>
    public static void SetMusicVolume(GameInstance game, float volume)
    {
        if (Music(game)?.Source is { } source)
        {
            source.Volume = volume;
        }
    }

    /// <summary>Pauses the background music.</summary>
    public static void PauseMusic(GameInstance game) => Music(game)?.Pause_BGM();

    /// <summary>Loads a scene through the current scene's loader, or straight away when the scene has none.</summary>
    public static void LoadScene(GameInstance game, string sceneName)
    {
        if (My_scene_loader.Instance is { } loader)
        {
            loader.Load_scene(sceneName);
            return;
        }

        game.Log.Warning($"No scene loader in {game.Scenes.Current?.Name}; loading {sceneName} directly");
        game.Scenes.LoadAsync(sceneName);
    }

    /// <summary>The ad controller as the menu sees it.</summary>
    public static IMenuAds MenuAds() => new AdsControllerLink();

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
    public static void PlaceVehicle() => CameraSwitch.Instance?.FindSpawner();

    /// <summary>Whether the scene has a cash counter.</summary>
    public static bool HasCashCounter(GameInstance game) => Counter(game) is not null;

    /// <summary>The cash counter's balance; the stored one when the scene has no counter.</summary>
    public static int Cash(GameInstance game) => Counter(game)?.score ?? game.Preferences.GetInt(MenuKeys.Cash);

    /// <summary>Adds to (or, negative, takes from) the cash counter's balance; nothing without a counter.</summary>
    public static void AddCash(GameInstance game, int amount)
    {
        if (Counter(game) is not { } counter)
        {
            game.Log.Warning("No cash counter in this scene; the balance is left as it is");
        }
        else if (amount >= 0)
        {
            counter.AddScore(amount);
        }
        else
        {
            counter.MinusScore(-amount);
        }
    }

    private static BGM? Music(GameInstance game) => BGM.instance is { } music && !music.IsDestroyed && music.Game == game ? music : null;

    private static ScoreManager? Counter(GameInstance game) =>
        ScoreManager.Instance is { } counter && counter.Game == game ? counter : null;
}
