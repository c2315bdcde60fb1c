using System.Collections;
using CheckpointDrive.Cli;
using CheckpointDrive.Engine;
using CheckpointDrive.Sandbox;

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
        var canvas = game.CreateObject("Canvas");
        var menu = SandboxWidget.Create(canvas, "Menu", SandboxWidgetKind.Panel).Object;
        var score = SandboxWidget.Create(menu, "Score", SandboxWidgetKind.Text, "0");
        var done = SandboxWidget.Create(canvas, "Done", SandboxWidgetKind.Panel).Object;
        done.SetActive(false);
        var play = SandboxWidget.Create(menu, "Play", SandboxWidgetKind.Button, "Play");
        play.Clicked.Add(() =>
        {
            game.Preferences.SetInt("Plays", game.Preferences.GetInt("Plays") + 1);
            game.Preferences.SetFloat("Volume", 0.7f);
            score.Text = "30";
            play.StartRoutine(ShowLater(done));
        });
        SandboxWidget.Create(menu, "Locked", SandboxWidgetKind.Button, "Locked").Interactable = false;
    }

    private static IEnumerator ShowLater(SceneObject target)
    {
        yield return new WaitSeconds(1);
        target.SetActive(true);
    }
}
