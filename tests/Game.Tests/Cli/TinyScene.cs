/*
 * Builds a small UI scene whose outcome a script can check by name. Configure registers the scene
 * and an almost empty second one; loading the first runs Build, which lays out the menu and wires
 * the Play click. The click changes preferences and text at once, while ShowLater leaves the Done
 * panel for a later frame.
 */
using System.Collections;
using CheckpointDrive.Cli;
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Tests.Cli;

/// <summary>
/// A scene for script tests: a "Play" button that stores Plays, sets Score to "30" and shows
/// Canvas/Done one game second later; a "Locked" button that cannot be clicked.
/// </summary>
internal static class TinyScene
{
    public const string Name = "Tiny";

    public static void Configure(GameInstance game, LaunchOptions launch)
    {
        _ = launch;
        game.Scenes.Register(Name, Build);
        game.Scenes.Register("Other", g => g.CreateObject("Nothing"));
    }

    private static void Build(GameInstance game)
    {
        var canvas = UiBuilder.Canvas(game, "Canvas").Object;
        var menu = UiBuilder.Panel(canvas, "Menu").Object;
        var score = UiBuilder.Text(menu, "Score", "0");
        score.Rect.Place(new(0.5f, 0.2f), default, new(200, 40));
        var done = UiBuilder.Panel(canvas, "Done").Object;
        done.GetComponent<UiRect>()!.Place(new(0.9f, 0.9f), default, new(40, 40));
        // Done starts inactive, so finding it active later proves that Play was clicked and the
        // wait ran out.
        done.SetActive(false);
        var play = UiBuilder.Button(menu, "Play", "Play");
        play.Rect.Place(new(0.3f, 0.5f), default, new(200, 60));
        play.Clicked.Add(() =>
        {
            game.Preferences.SetInt("Plays", game.Preferences.GetInt("Plays") + 1);
            game.Preferences.SetFloat("Volume", 0.7f);
            score.Text = "30";
            // The routine runs on the button, not on Done, which is still inactive at this point.
            play.StartRoutine(ShowLater(done));
        });
        var locked = UiBuilder.Button(menu, "Locked", "Locked");
        locked.Rect.Place(new(0.7f, 0.5f), default, new(200, 60));
        locked.Interactable = false;
    }

    private static IEnumerator ShowLater(SceneObject target)
    {
        yield return new WaitSeconds(1);
        target.SetActive(true);
    }
}
