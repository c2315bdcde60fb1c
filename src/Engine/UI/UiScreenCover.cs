namespace CheckpointDrive.Engine.UI;

/// <summary>
/// Whether a frame's UI paints the whole screen opaque (a full-screen backdrop), so that nothing drawn under
/// it would show: the 3D scene need not be drawn that frame at all.
/// </summary>
internal static class UiScreenCover
{
    /// <summary>Whether one of the commands of either list is an opaque shape over all of a screen of this size, inside its clip.</summary>
    public static bool HidesScreen(UiDrawList first, UiDrawList second, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        var screen = new PixelRect(0, 0, width, height);
        return HidesScreen(first, screen) || HidesScreen(second, screen);
    }

    private static bool HidesScreen(UiDrawList list, PixelRect screen)
    {
        var clip = PixelRect.Unbounded;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.Kind == UiDrawKind.Clip)
            {
                clip = c.Rect;
            }
            else if (c.Kind == UiDrawKind.Shape && c.Color.A == 255 && c.Color2.A == 255 && Covers(c.Rect.Inflate(-c.Radius), screen) && Covers(clip, screen))
            {
                return true;
            }
        }

        return false;
    }

    // A rounded shape's corners are left open: only what lies inside its radius counts.
    private static bool Covers(PixelRect rect, PixelRect screen) =>
        rect.X <= screen.X && rect.Y <= screen.Y && rect.Right >= screen.Right && rect.Bottom >= screen.Bottom;
}
