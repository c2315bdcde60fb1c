using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Sandbox;

/// <summary>
/// A small scene to try the executable with before the game's own scenes are wired: a camera, a ring
/// of spinning objects, and a panel with a click counter and a quit button.
/// </summary>
internal static class SandboxScene
{
    /// <summary>The scene's name in the build list.</summary>
    public const string Name = "Sandbox";

    /// <summary>How many spinning objects the scene holds.</summary>
    public const int SpinnerCount = 50;

    /// <summary>Adds the sandbox to the build list.</summary>
    public static void Register(GameInstance game) => game.Scenes.Register(Name, Build);

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(GameInstance game)
    {
        var camera = game.CreateObject("Main Camera");
        camera.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 6, -14);
        camera.Transform.LookAt(Vector3.Zero);
        BuildSpinners(game);
        BuildPanel(game);
    }

    private static void BuildSpinners(GameInstance game)
    {
        var ring = game.CreateObject("Spinners");
        for (var i = 0; i < SpinnerCount; i++)
        {
            var angle = i * MathF.Tau / SpinnerCount;
            var spinner = ring.CreateChild($"Spinner{i}");
            spinner.Transform.LocalPosition = new Vector3(MathF.Cos(angle) * 8, 0, MathF.Sin(angle) * 8);
            spinner.AddComponent<Spinner>().DegreesPerSecond = 30 + i;
        }
    }

    private static void BuildPanel(GameInstance game)
    {
        var canvas = game.CreateObject("Canvas");
        var panel = SandboxWidget.Create(canvas, "Panel", SandboxWidgetKind.Panel).Object;
        SandboxWidget.Create(panel, "Title", SandboxWidgetKind.Text, "Sandbox");
        var count = SandboxWidget.Create(panel, "Count", SandboxWidgetKind.Text, "0");
        var message = SandboxWidget.Create(panel, "Message", SandboxWidgetKind.Text, "Counting").Object;
        message.SetActive(false);
        var counter = panel.AddComponent<SandboxCounter>();
        counter.CountText = count;
        counter.Message = message;
        SandboxWidget.Create(panel, "AddButton", SandboxWidgetKind.Button, "Add").Clicked.Add(counter.Add);
        SandboxWidget.Create(panel, "QuitButton", SandboxWidgetKind.Button, "Quit").Clicked.Add(game.App.Quit);
    }
}
