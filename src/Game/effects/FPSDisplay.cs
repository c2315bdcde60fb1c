using System.Globalization;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Effects;

/// <summary>
/// A frame-time overlay: smooths the real frame time and shows it in milliseconds and frames per
/// second near the top of the screen, sized to the screen height.
/// </summary>
public sealed class FPSDisplay : Component
{
    private static readonly UiColor TextColor = new(0, 0, 128, 255);

    /// <summary>Smoothed real frame time in seconds.</summary>
    public float deltaTime;

    private string _text = string.Empty;

    /// <summary>The text the last GUI pass showed.</summary>
    public string Text => _text;

    /// <inheritdoc />
    protected override void OnUpdate() => deltaTime += (Game.Time.RealDeltaTime - deltaTime) * 0.1f;

    /// <inheritdoc />
    protected override void OnGui(ImmediateGui gui)
    {
        var h = Game.Input.ScreenHeight;
        var style = new GuiStyle(TextAlign.TopLeft, h * 4 / 100, TextColor);
        gui.Label(LabelRect(Game.Input.ScreenWidth, h), Format(deltaTime * 1000f, 1f / deltaTime), style);
    }

    /// <summary>Where the reading goes on a screen of <paramref name="w"/> × <paramref name="h"/> pixels.</summary>
    public static PixelRect LabelRect(int w, int h) => new(550, 45, w, h * 2 / 100);

    // The text changes only when a shown digit does, so it is built into a stack buffer and a new
    // string made only then: the overlay allocates nothing while the reading holds still.
    private string Format(float msec, float fps)
    {
        Span<char> buffer = stackalloc char[64];
        if (!buffer.TryWrite(CultureInfo.InvariantCulture, $"{msec:0.0} ms ({fps:0.} fps)", out var written))
        {
            return _text;
        }

        var text = buffer[..written];
        if (!text.SequenceEqual(_text))
        {
            _text = new string(text);
        }

        return _text;
    }
}
