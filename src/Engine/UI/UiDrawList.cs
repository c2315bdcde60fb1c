namespace CheckpointDrive.Engine.UI;

/// <summary>Draw commands in painting order, kept between frames so that recording allocates nothing.</summary>
public sealed class UiDrawList
{
    private static readonly PixelRect FullUv = new(0, 0, 1, 1);
    private readonly List<UiDrawCommand> _commands = new(256);

    /// <summary>How many commands there are.</summary>
    public int Count => _commands.Count;

    /// <summary>One command.</summary>
    public UiDrawCommand this[int index] => _commands[index];

    /// <summary>Drops every command, keeping the storage.</summary>
    public void Clear() => _commands.Clear();

    /// <summary>Adds a command as it is.</summary>
    public void Add(in UiDrawCommand command) => _commands.Add(command);

    /// <summary>A filled, optionally rounded rectangle with a vertical gradient.</summary>
    public void Shape(PixelRect rect, UiColor top, UiColor bottom, float radius = 0) =>
        _commands.Add(new() { Kind = UiDrawKind.Shape, Rect = rect, Color = top, Color2 = bottom, Radius = radius });

    /// <summary>A filled, optionally rounded rectangle of one colour.</summary>
    public void Shape(PixelRect rect, UiColor color, float radius = 0) => Shape(rect, color, color, radius);

    /// <summary>A rounded border.</summary>
    public void Outline(PixelRect rect, UiColor color, float thickness, float radius = 0) =>
        _commands.Add(new() { Kind = UiDrawKind.Outline, Rect = rect, Color = color, Thickness = thickness, Radius = radius });

    /// <summary>A texture stretched over a rectangle.</summary>
    public void Texture(PixelRect rect, UiTexture texture, UiColor tint) => Texture(rect, texture, FullUv, tint);

    /// <summary>A part of a texture stretched over a rectangle.</summary>
    public void Texture(PixelRect rect, UiTexture texture, PixelRect uv, UiColor tint) =>
        _commands.Add(new() { Kind = UiDrawKind.Texture, Rect = rect, Texture = texture, Uv = uv, Color = tint });

    /// <summary>A pie of a rectangle starting at the top.</summary>
    public void Radial(PixelRect rect, UiTexture? texture, UiColor color, float amount, bool clockwise) =>
        _commands.Add(new()
        {
            Kind = UiDrawKind.Radial,
            Rect = rect,
            Texture = texture,
            Uv = FullUv,
            Color = color,
            Amount = amount,
            Clockwise = clockwise,
        });

    /// <summary>One line of text with its top-left corner at (x, y).</summary>
    public void Text(float x, float y, string text, float fontSize, bool bold, UiColor color, float width = 0) =>
        _commands.Add(new()
        {
            Kind = UiDrawKind.Text,
            Rect = new(x, y, width, fontSize),
            Text = text,
            FontSize = fontSize,
            Bold = bold,
            Color = color,
        });

    /// <summary>Limits the following commands to a rectangle (<see cref="PixelRect.Unbounded"/> ends it).</summary>
    public void Clip(PixelRect rect) => _commands.Add(new() { Kind = UiDrawKind.Clip, Rect = rect });
}
