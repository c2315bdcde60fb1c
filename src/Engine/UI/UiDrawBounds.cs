namespace CheckpointDrive.Engine.UI;

/// <summary>
/// Where draw commands paint and whether they paint anything, so that a painter can pass over invisible
/// or off-screen commands and leave out clip rectangles that cut nothing.
/// </summary>
internal static class UiDrawBounds
{
    /// <summary>
    /// The area a command may paint, in screen pixels; <see cref="PixelRect.Unbounded"/> when it cannot be
    /// told (text of unknown width, clip commands). Text gets a margin for glyphs that reach past the line box.
    /// </summary>
    public static PixelRect Of(in UiDrawCommand command) => command.Kind switch
    {
        UiDrawKind.Shape or UiDrawKind.Texture or UiDrawKind.Radial => command.Rect,
        UiDrawKind.Outline => command.Rect.Inflate(command.Thickness / 2),
        UiDrawKind.Text when command.Rect.Width > 0 => TextBounds(command),
        _ => PixelRect.Unbounded,
    };

    /// <summary>Whether a command paints no pixel wherever it is: fully transparent, empty or of no size.</summary>
    public static bool IsInvisible(in UiDrawCommand command) => command.Kind switch
    {
        UiDrawKind.Shape => (command.Color.A == 0 && command.Color2.A == 0) || IsEmpty(command.Rect),
        UiDrawKind.Outline => command.Color.A == 0 || command.Thickness <= 0 || IsEmpty(command.Rect),
        UiDrawKind.Texture => command.Color.A == 0 || command.Texture is null || IsEmpty(command.Rect),
        UiDrawKind.Radial => command.Color.A == 0 || command.Amount <= 0 || IsEmpty(command.Rect),
        UiDrawKind.Text => command.Color.A == 0 || string.IsNullOrEmpty(command.Text) || command.FontSize <= 0,
        _ => false,
    };

    /// <summary>Whether a painting command can be skipped: invisible, or wholly outside the visible area.</summary>
    public static bool IsCulled(in UiDrawCommand command, PixelRect visible) =>
        command.Kind != UiDrawKind.Clip && (IsInvisible(command) || !Overlaps(Of(command), visible));

    /// <summary>
    /// Whether everything the commands from <paramref name="first"/> up to the next clip command paint (within
    /// the visible area) lies inside <paramref name="clip"/>: then limiting them to it changes no pixel.
    /// </summary>
    public static bool ContentInside(UiDrawList list, int first, PixelRect clip, PixelRect visible)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = first; i < list.Count; i++)
        {
            var command = list[i];
            if (command.Kind == UiDrawKind.Clip)
            {
                return true;
            }

            if (!IsCulled(command, visible) && !Inside(Of(command), clip))
            {
                return false;
            }
        }

        return true;
    }

    private static PixelRect TextBounds(in UiDrawCommand command)
    {
        var margin = (command.FontSize * 0.25f) + 1;
        return new(command.Rect.X - margin, command.Rect.Y - margin, command.Rect.Width + (2 * margin), command.FontSize + (2 * margin));
    }

    private static bool IsEmpty(PixelRect r) => !(r.Width > 0 && r.Height > 0);

    /// <summary>Whether two rectangles share any area.</summary>
    public static bool Overlaps(PixelRect a, PixelRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    private static bool Inside(PixelRect inner, PixelRect outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Right <= outer.Right && inner.Bottom <= outer.Bottom;
}
