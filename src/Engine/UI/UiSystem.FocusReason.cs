using System.Numerics;

namespace CheckpointDrive.Engine.UI;

public sealed partial class UiSystem
{
    private const int PlacesBesideRing = 12;

    private UiWidget? _reasonFor;
    private PixelRect _reasonRing;
    private (int, int) _reasonScreen;
    private string? _reasonText;
    private PixelRect _reasonBox;

    /// <summary>
    /// The reason's box beside the ring: the first place, kept on screen, where it covers neither the ring
    /// nor another button that takes focus (below, above, then to the sides; each first centred, then
    /// shifted along the ring); in a tight grid of buttons, the nearest free spot on the screen; else the
    /// place beside the ring that covers least. Worked out again only when the ring or the screen changes.
    /// </summary>
    private PixelRect PlaceReason(string reason, PixelRect ring, float scale)
    {
        var screen = (_game.Input.ScreenWidth, _game.Input.ScreenHeight);
        if (_reasonFor == _focused && _reasonRing == ring && _reasonScreen == screen && _reasonText == reason)
        {
            return _reasonBox;
        }

        var pad = ReasonPad * scale;
        var size = new Vector2(_widths.Width(reason, ReasonSize * scale, bold: false) + (2 * pad), (ReasonSize * scale) + (2 * pad));
        CollectFocusables();
        var (box, cover) = BesideRing(ring, size, ReasonGap * scale, pad);
        if (cover > 0 && NearestFreeSpot(ring, size, pad) is { } free)
        {
            box = free;
        }

        (_reasonFor, _reasonRing, _reasonScreen, _reasonText, _reasonBox) = (_focused, ring, screen, reason, box);
        return box;
    }

    private (PixelRect Box, float Cover) BesideRing(PixelRect ring, Vector2 size, float gap, float margin)
    {
        var best = default(PixelRect);
        var bestCover = float.MaxValue;
        for (var place = 0; place < PlacesBesideRing && bestCover > 0; place++)
        {
            var box = KeepOnScreen(PlaceBeside(ring, size, gap, place), margin);
            var cover = Covered(box, ring);
            if (cover < bestCover)
            {
                best = box;
                bestCover = cover;
            }
        }

        return (best, bestCover);
    }

    /// <summary>The free spot for the box nearest the ring, on a lattice of half the box's height, or null when the screen has none.</summary>
    private PixelRect? NearestFreeSpot(PixelRect ring, Vector2 size, float margin)
    {
        var step = Math.Max(4f, size.Y / 2);
        var input = _game.Input;
        PixelRect? best = null;
        var bestDistance = float.MaxValue;
        for (var y = margin; y + size.Y + margin <= input.ScreenHeight; y += step)
        {
            for (var x = margin; x + size.X + margin <= input.ScreenWidth; x += step)
            {
                var box = new PixelRect(x, y, size.X, size.Y);
                var distance = Vector2.DistanceSquared(box.Center, ring.Center);
                if (distance < bestDistance && Covered(box, ring) == 0)
                {
                    best = box;
                    bestDistance = distance;
                }
            }
        }

        return best;
    }

    /// <summary>Place n of <see cref="PlacesBesideRing"/>: below then above the ring (centred, then flush with either end, then past either end), then right and left of it.</summary>
    private static PixelRect PlaceBeside(PixelRect ring, Vector2 size, float gap, int place)
    {
        if (place >= 10)
        {
            var x = place == 10 ? ring.Right + gap : ring.X - gap - size.X;
            return new(x, ring.Center.Y - (size.Y / 2), size.X, size.Y);
        }

        var y = place < 5 ? ring.Bottom + gap : ring.Y - gap - size.Y;
        var across = (place % 5) switch
        {
            0 => ring.Center.X - (size.X / 2),
            1 => ring.X,
            2 => ring.Right - size.X,
            3 => ring.Right + gap,
            _ => ring.X - gap - size.X,
        };
        return new(across, y, size.X, size.Y);
    }

    private PixelRect KeepOnScreen(PixelRect box, float margin)
    {
        var input = _game.Input;
        var x = Math.Clamp(box.X, margin, Math.Max(margin, input.ScreenWidth - box.Width - margin));
        var y = Math.Clamp(box.Y, margin, Math.Max(margin, input.ScreenHeight - box.Height - margin));
        return box with { X = x, Y = y };
    }

    /// <summary>How much of the ring and of the other focusable widgets a box covers, in square pixels.</summary>
    private float Covered(PixelRect box, PixelRect ring)
    {
        var area = Area(box.Intersect(ring));
        foreach (var widget in _focusables)
        {
            if (widget != _focused)
            {
                area += Area(box.Intersect(widget.ScreenRect));
            }
        }

        return area;
    }

    private static float Area(PixelRect r) => r.Width * r.Height;
}
