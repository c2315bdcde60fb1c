using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Scenes.Menu;

namespace CheckpointDrive.Game.Scenes;

/// <summary>
/// Sets up a game that starts straight in the menu or the driving scene (a tester's start, skipping the
/// splash) as the splash and the menu would have: the analytics sender and the launch reports, the first-run
/// settings while consent was never given, and, for the driving scene, the new player's balance, vehicles,
/// stage progress and the first vehicle chosen. Nothing the player already has is changed by the seeding.
/// </summary>
public static class DirectStart
{
    /// <summary>Prepares a fresh game instance, before its first scene is loaded.</summary>
    public static void Prepare(GameInstance game, string? scene)
    {
        ArgumentNullException.ThrowIfNull(game);
        var driving = string.Equals(scene, GameScenes.Driving, StringComparison.OrdinalIgnoreCase);
        if (driving || string.Equals(scene, GameScenes.Menu, StringComparison.OrdinalIgnoreCase))
        {
            AsTheSplashWould(game);
        }

        if (driving)
        {
            AsTheMenuWould(game);
        }
    }

    private static void AsTheSplashWould(GameInstance game)
    {
        if (TallonHandler.instance is null)
        {
            game.CreateObject(nameof(TallonHandler)).AddComponent<TallonHandler>();
        }

        Analytics.EnableEngineServiceStartup(game);
        Analytics.Report(game, "Game_Started_" + MenuManager.levelNum);
        Analytics.Report(game, "LunchedGame");
        if (game.Preferences.GetInt("Is_First_Time") == 0)
        {
            // The splash stores these while it shows the consent panel, which a direct start skips.
            FirstRunDefaults.Store(game.Preferences);
        }
    }

    private static void AsTheMenuWould(GameInstance game)
    {
        InventoryManager.SeedFirstRun(game.Preferences, VehicleRoster.All.Length);
        MenuManager.SeedStageProgress(game.Preferences);
        MenuManager.TruckSelection = 1;
    }
}
