namespace CheckpointDrive.Engine.UI;

/// <summary>
/// The immediate-mode GUI pass: components call it from their GUI hook each frame to draw labels,
/// boxes and textures in screen pixels (origin top-left, y down). The calls are recorded in a draw
/// list that the host paints after the canvases; the list is cleared when the next pass begins.
/// </summary>
public sealed class ImmediateGui
{
    private readonly GameInstance _game;

    internal ImmediateGui(GameInstance game) => _game = game;

    /// <summary>What this frame's pass recorded.</summary>
    public UiDrawList DrawList { get; } = new();

    /// <summary>One line of text placed in a rectangle by the style's alignment.</summary>
    public void Label(PixelRect rect, string? text, GuiStyle style)
    {
        if (string.IsNullOrEmpty(text) || style.FontSize <= 0)
        {
            return;
        }

        var width = _game.Ui.Widths.Width(text, style.FontSize, style.Bold);
        var column = (int)style.Alignment % 3;
        var row = (int)style.Alignment / 3;
        var x = rect.X + ((rect.Width - width) * column / 2f);
        var y = rect.Y + ((rect.Height - style.FontSize) * row / 2f);
        if (style.Shadow)
        {
            var d = Math.Max(1f, style.FontSize / 16f);
            DrawList.Text(x + d, y + d, text, style.FontSize, style.Bold, UiColor.Black.WithAlpha(0.6f * style.Color.A / 255f), width);
        }

        DrawList.Text(x, y, text, style.FontSize, style.Bold, style.Color, width);
    }

    /// <summary>A texture stretched over a rectangle; a missing texture draws nothing.</summary>
    public void DrawTexture(PixelRect rect, UiTexture? texture)
    {
        if (texture is not null)
        {
            DrawList.Texture(rect, texture, UiColor.White);
        }
    }

    /// <summary>A filled rectangle, optionally rounded by a radius in screen pixels.</summary>
    public void Box(PixelRect rect, UiColor color, float radius = 0) => DrawList.Shape(rect, color, radius);

    internal void BeginPass() => DrawList.Clear();
}
