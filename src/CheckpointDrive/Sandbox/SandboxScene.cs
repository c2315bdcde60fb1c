using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Sandbox;

/// <summary>
/// A scene that shows the engine's pieces working together: a lit ground with boxes dropping onto it,
/// a trigger volume that logs what enters it, a panel with a button, a text, a slider and a fill bar, a
/// sound on every click, a routine that drops the boxes and an immediate-mode label.
/// </summary>
internal static class SandboxScene
{
    /// <summary>The scene's name in the build list.</summary>
    public const string Name = "Sandbox";

    /// <summary>Adds the sandbox to the build list.</summary>
    public static void Register(GameInstance game) => game.Scenes.Register(Name, Build);

    /// <summary>Builds the scene's objects.</summary>
    public static void Build(GameInstance game)
    {
        BuildCameraAndLight(game);
        SandboxWorld.Build(game);
        BuildPanel(game);
        game.CreateObject("Overlay").AddComponent<SandboxOverlay>();
    }

    private static void BuildCameraAndLight(GameInstance game)
    {
        var camera = game.CreateObject("Main Camera");
        camera.Tag = "MainCamera";
        var lens = camera.AddComponent<Camera>();
        lens.FieldOfView = 55f;
        camera.Transform.Position = new Vector3(0, 9, -18);
        camera.Transform.LookAt(new Vector3(0, 1, 0));
        var sun = game.CreateObject("Sun");
        game.Rendering.Sun = sun.AddComponent<Light>();
        sun.Transform.EulerAnglesDegrees = new Vector3(50, 30, 0);
        game.Rendering.FogStart = 60f;
        game.Rendering.FogEnd = 220f;
    }

    private static void BuildPanel(GameInstance game)
    {
        var canvas = UiBuilder.Canvas(game, "Canvas").Object;
        var panel = UiBuilder.Panel(canvas, "Panel");
        panel.Rect.Place(new Vector2(0, 0), new Vector2(24, 24), new Vector2(380, 372));
        panel.Rect.Pivot = Vector2.Zero;
        var p = panel.Object;
        Place(UiBuilder.Text(p, "Title", "Sandbox", 34, bold: true).Rect, 18, 50);
        var count = UiBuilder.Text(p, "Count", "0", 30);
        Place(count.Rect, 70, 40);
        var message = UiBuilder.Text(p, "Message", "Counting", 20);
        Place(message.Rect, 108, 30);
        message.Object.SetActive(false);
        var add = UiBuilder.Button(p, "AddButton", "Add");
        add.FocusFirst = true;
        Place(add.Rect, 146, 56);
        var volumeLabel = UiBuilder.Text(p, "VolumeLabel", "Sound volume", 18);
        Place(volumeLabel.Rect, 214, 24);
        var slider = UiBuilder.Slider(p, "Volume", game.Audio.ListenerVolume);
        Place(slider.Rect, 244, 30);
        var bar = UiBuilder.FillBar(p, "Bar", slider.Value);
        Place(bar.Object.Parent!.GetComponent<UiRect>()!, 286, 20);
        var quit = UiBuilder.Button(p, "QuitButton", "Quit", secondary: true);
        Place(quit.Rect, 316, 44);

        var counter = p.AddComponent<SandboxCounter>();
        counter.CountText = count;
        counter.Message = message.Object;
        counter.ClickSound = p.AddComponent<Engine.Audio.AudioSource>();
        add.Clicked.Add(counter.Add);
        quit.Clicked.Add(game.App.Quit);
        slider.ValueChanged.Add(value =>
        {
            game.Audio.ListenerVolume = value;
            bar.FillAmount = value;
        });
    }

    private static void Place(UiRect rect, float top, float height)
    {
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.AnchoredPosition = new Vector2(0, top);
        rect.SizeDelta = new Vector2(-40, height);
    }
}
