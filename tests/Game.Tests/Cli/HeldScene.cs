using CheckpointDrive.Engine;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Tests.Cli;

/// <summary>
/// A scene whose start step holds game time and shows a start panel, as the level does: its "START"
/// button hides the panel and lets time run. A press before the start step is undone by it.
/// </summary>
internal static class HeldScene
{
    public const string Name = "Held";

    public static void Build(GameInstance game)
    {
        var canvas = UiBuilder.Canvas(game, "Canvas").Object;
        var panel = UiBuilder.Panel(canvas, "StartPanel").Object;
        var start = UiBuilder.Button(panel, "Start", "START");
        start.Rect.Place(new(0.5f, 0.5f), default, new(200, 60));
        start.Clicked.Add(() =>
        {
            game.Time.TimeScale = 1;
            panel.SetActive(false);
        });
        canvas.AddComponent(new HoldOnStart { Panel = panel });
    }

    private sealed class HoldOnStart : Component
    {
        public SceneObject? Panel { get; init; }

        protected override void OnStart()
        {
            Game.Time.TimeScale = 0;
            Panel?.SetActive(true);
        }
    }
}
