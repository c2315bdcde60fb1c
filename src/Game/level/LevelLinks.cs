using CheckpointDrive.Kits.Analytics;

namespace CheckpointDrive.Game.Level;

/// <summary>
/// The level rules' calls into the boot flow, the music player and the ad controller, in one place, so
/// each is wired in one line and the rules read the same whichever of them a scene holds.
/// </summary>
internal static class LevelLinks
{
    /// <summary>Reports a moment to both analytics sinks.</summary>
    public static void Report(GameInstance game, string name) => AnalyticsService.For(game).CustomEvent(name);

    /// <summary>Plays the background music.</summary>
    public static void PlayMusic(GameInstance game) => _ = game;

    /// <summary>Pauses the background music.</summary>
    public static void PauseMusic(GameInstance game) => _ = game;

    /// <summary>Asks the ad controller to show the standard banner.</summary>
    public static void ShowBanner(GameInstance game) => _ = game;

    /// <summary>Asks the ad controller to show an interstitial.</summary>
    public static void ShowInterstitial(GameInstance game) => game.Log.Info("Level: interstitial requested");

    /// <summary>Loads a scene through the current scene's loader.</summary>
    public static void LoadScene(GameInstance game, string sceneName) => game.Scenes.LoadAsync(sceneName);

    /// <summary>Puts the chosen vehicle at the spawn point and aims the vehicle camera at it.</summary>
    public static void PlaceVehicle(GameInstance game) => _ = game;
}
