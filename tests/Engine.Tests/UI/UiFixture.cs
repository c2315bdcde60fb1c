/*
 * Wraps a TestGame for the UI tests and turns pointer moves, presses and clicks into input
 * followed by a frame. Input set directly through Game.Input needs a Step from the test before
 * widgets react to it. Button places in reference pixels while the pointer helpers take screen
 * pixels; the two agree at the default 1280 x 720 but not at other sizes.
 */
using System.Numerics;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Tests.UI;

/// <summary>A headless game with one canvas, and pointer helpers in screen pixels.</summary>
internal sealed class UiFixture : IDisposable
{
    private readonly TestGame _test = new();

    public UiFixture(int width = 1280, int height = 720)
    {
        Game.Input.SetScreen(width, height, 96);
        Canvas = UiBuilder.Canvas(Game, "Canvas");
    }

    public GameInstance Game => _test.Game;

    public UiSystem Ui => Game.Ui;

    public Canvas Canvas { get; }

    public SceneObject Root => Canvas.Object;

    public void Step(int frames = 1) => _test.Step(frames);

    public void MoveTo(Vector2 screen)
    {
        Game.Input.SetPointer(screen);
        Step();
    }

    public void Press(Vector2 screen)
    {
        Game.Input.SetPointer(screen);
        Game.Input.SetPointerButton(PointerButton.Left, true);
        Step();
    }

    public void Release(Vector2 screen)
    {
        Game.Input.SetPointer(screen);
        Game.Input.SetPointerButton(PointerButton.Left, false);
        Step();
    }

    public void ClickAt(Vector2 screen)
    {
        // Press and release run a frame each, so the UI sees the button go down before it comes
        // up.
        Press(screen);
        Release(screen);
    }

    /// <summary>A button placed by its top-left corner in reference pixels, counting its clicks.</summary>
    public (Button Button, Func<int> Clicks) Button(SceneObject parent, string name, float x, float y, float w = 200, float h = 60)
    {
        var button = UiBuilder.Button(parent, name, name);
        button.Rect.Place(Vector2.Zero, new(x, y), new(w, h));
        // Both lambdas capture this variable, so the returned function gives the count at the time
        // it is called, separately for each button.
        var clicks = 0;
        button.Clicked.Add(() => clicks++);
        return (button, () => clicks);
    }

    public void Dispose() => _test.Dispose();
}
