using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Menu;

/// <summary>
/// The menu's ways out to the music player, the scene loader, analytics, the ad controller and the
/// cash counter. Each goes through here, so the screens stay unaware of which of them a scene holds.
/// </summary>
internal static class MenuLinks
{
    /// <summary>The ad controller as the menu sees it, or null when there is none.</summary>
    public static IMenuAds? Ads(GameInstance game) => game is null ? null : new AdsControllerLink();

    /// <summary>Sends an event to both analytics services, the engine's first.</summary>
    public static void Report(GameInstance game, string name) => Analytics.Report(game, name);

    /// <summary>Sets the music player's own volume and starts it.</summary>
    public static void PlayMusic(GameInstance game, float volume)
    {
        SetMusicVolume(game, volume);
        Music(game)?.Play_BGM();
    }

    /// <summary>Sets the music player's own volume.</summary>
    public static void SetMusicVolume(GameInstance game, float volume)
    {
        if (Music(game)?.Source is { } source)
        {
            source.Volume = volume;
        }
    }

    /// <summary>Pauses the music.</summary>
    public static void PauseMusic(GameInstance game) => Music(game)?.Pause_BGM();

    /// <summary>Asks the current scene's loader to load a scene.</summary>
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

    private static BGM? Music(GameInstance game) => BGM.instance is { } music && !music.IsDestroyed && music.Game == game ? music : null;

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

    private static ScoreManager? Counter(GameInstance game) =>
        ScoreManager.Instance is { } counter && counter.Game == game ? counter : null;
}
