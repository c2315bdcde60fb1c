/*
 * Starts the driving scene straight from the command line and checks that a new player ends up
 * with the same preferences as by way of the splash and menu, and that a returning player loses
 * nothing. The runs use the whole game, and their results are read from LastGame afterwards.
 */
using CheckpointDrive.Cli;
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Storage;
using CheckpointDrive.Game.Boot;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Tests.Cli;

[Collection(GameStateCollection.Name)]
public sealed class DirectStartTests
{
    [Theory]
    [InlineData("--stage", "1")]
    [InlineData("--stage", "17")]
    [InlineData("--scene", "GameScene")]
    public void A_direct_start_on_an_empty_folder_sets_up_a_new_player_as_the_splash_and_menu_do(string option, string value)
    {
        using var viaMenu = new CliRun(wholeGame: true);
        // The waits follow the splash's timing. Should that change, the script fails here, before
        // the two players are compared.
        Assert.Equal(ExitCodes.Success, viaMenu.Script("wait 8.5", "click \"Accept\"", "wait 6", "expect-scene Menu"));
        var expected = NewPlayer(viaMenu.LastGame!);

        using var direct = new CliRun(wholeGame: true);
        Assert.Equal(ExitCodes.Success, direct.Run("--headless", option, value, "--frames", "3"));

        // The lists are compared item by item, so the order of the snapshot counts too.
        Assert.Equal(expected, NewPlayer(direct.LastGame!));
        Assert.Equal(1000, direct.LastGame!.Preferences.GetInt(MenuKeys.Cash));
        Assert.NotNull(TallonHandler.instance);
        // A direct start must not stand in for consent, so the key has to be absent, not merely
        // zero.
        Assert.False(direct.LastGame.Preferences.HasKey("Is_First_Time"));
    }

    [Fact]
    public void The_driving_scene_started_without_a_chosen_vehicle_drives_the_first()
    {
        using var run = new CliRun(wholeGame: true);

        Assert.Equal(ExitCodes.Success, run.Run("--headless", "--scene", "gamescene", "--frames", "3"));

        Assert.Equal(1, MenuManager.TruckSelection);
        Assert.False(run.LastGame!.Log.Contains("no entry"), string.Join('\n', run.LastGame.Log.Recent(30).Select(l => l.Text)));
    }

    [Fact]
    public void A_direct_start_keeps_what_the_player_has()
    {
        using var run = new CliRun(wholeGame: true);
        Directory.CreateDirectory(run.DataDirectory);
        // The values differ from a new player's, so a reset would show: cash is 50 here, not the
        // 1000 of a first start.
        File.WriteAllText(Path.Combine(run.DataDirectory, "preferences.json"), """
            { "int": { "HightScore": 50, "Is_First_Time": 1, "PlayerLock0": 1, "PlayerLock2": 1, "SelectedPlayer": 2,
                       "levelstageselecltiontext": 4, "levelStageSelectionHighest": 2, "Control": 1 },
              "float": { "Music_Volume": 0.2 } }
            """);

        Assert.Equal(ExitCodes.Success, run.Run("--headless", "--stage", "2", "--frames", "3"));

        var prefs = run.LastGame!.Preferences;
        Assert.Equal((50, 1, 2, 1), (prefs.GetInt(MenuKeys.Cash), prefs.GetInt("PlayerLock2"), prefs.GetInt("SelectedPlayer"), prefs.GetInt("Control")));
        // Starting stage 2 must not pull the stored 4 down.
        Assert.Equal((4, 0.2f), (prefs.GetInt(MenuKeys.CareerHighest), prefs.GetFloat("Music_Volume")));
    }

    // What a new player holds once the menu is up, but for the consent, which only the splash's panel gives.
    private static List<StoredPreference> NewPlayer(GameInstance game) =>
        [.. game.Preferences.Snapshot().Where(p => p.Key != "Is_First_Time")];
}
