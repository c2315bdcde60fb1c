namespace CheckpointDrive.Engine.UI;

/// <summary>
/// Where a frame's UI paints the screen opaque (a backdrop, a dialog's card), so that nothing drawn under it
/// would show: the 3D frame can leave those pixels out, and need not be drawn at all when one covers all.
/// </summary>
internal sealed class UiScreenCover
{
    /// <summary>Opaque areas smaller than this share of the screen are not worth the 3D frame's trouble.</summary>
    private const float SmallestShare = 0.02f;

    /// <summary>At most this many areas are kept: the first found, in painting order.</summary>
    private const int MostAreas = 8;

    private readonly List<PixelRect> _areas = new(MostAreas);

    /// <summary>The opaque areas found by the last <see cref="Find"/>, in screen pixels (origin top-left).</summary>
    public IReadOnlyList<PixelRect> Areas => _areas;

    /// <summary>Whether the last <see cref="Find"/> found an area over the whole screen.</summary>
    public bool HidesScreen { get; private set; }

    /// <summary>Finds the opaque shapes of both lists that hide a fair share of a screen of this size, inside their clips.</summary>
    public void Find(UiDrawList first, UiDrawList second, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(first);
        ArgumentNullException.ThrowIfNull(second);
        var screen = new PixelRect(0, 0, width, height);
        _areas.Clear();
        HidesScreen = false;
        FindIn(first, screen);
        FindIn(second, screen);
    }

    private void FindIn(UiDrawList list, PixelRect screen)
    {
        var clip = PixelRect.Unbounded;
        var smallest = screen.Width * screen.Height * SmallestShare;
        for (var i = 0; i < list.Count && !HidesScreen; i++)
        {
            var c = list[i];
            if (c.Kind == UiDrawKind.Clip)
            {
                clip = c.Rect;
                continue;
            }

            if (c.Kind != UiDrawKind.Shape || c.Color.A != 255 || c.Color2.A != 255)
            {
                continue;
            }

            // A rounded shape's corners are left open: only what lies inside its radius counts.
            var area = c.Rect.Inflate(-c.Radius).Intersect(clip).Intersect(screen);
            HidesScreen = Covers(area, screen);
            if (HidesScreen || (area.Width * area.Height >= smallest && _areas.Count < MostAreas))
            {
                _areas.Add(area);
            }
        }
    }

    private static bool Covers(PixelRect rect, PixelRect screen) =>
        rect.X <= screen.X && rect.Y <= screen.Y && rect.Right >= screen.Right && rect.Bottom >= screen.Bottom;
}
