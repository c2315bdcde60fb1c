using System.Numerics;

namespace CheckpointDrive.Engine.UI;

public sealed partial class UiSystem
{
    /// <summary>
    /// Applies a rect's <see cref="UiRect.MinLayoutSize"/> and <see cref="UiRect.KeepInside"/>: returns the
    /// rectangle the object is laid out in (its own space, after <paramref name="world"/> is changed to
    /// shrink it) and the area its children are laid out in, which a scrolling object moves by its offset.
    /// </summary>
    private static (PixelRect Own, PixelRect Children) Fit(UiRect rect, PixelRect local, PixelRect parent, ref UiAffine world)
    {
        var children = local;
        if (rect.KeepInside is { } margins)
        {
            var scroll = rect.Object.GetComponent<ScrollView>() is { IsActiveAndEnabled: true, Content: null } view ? view : null;
            (local, children) = KeepInside(local, margins.Inset(parent), scroll, ref world);
        }

        var min = rect.MinLayoutSize;
        if (min.X > 0 && min.Y > 0)
        {
            var f = MathF.Min(1f, MathF.Min(local.Width / min.X, local.Height / min.Y));
            if (f < 1f && f > 0f)
            {
                world = world.ThenScaleAround(new(local.X, local.Y), f, f);
                local = local with { Width = local.Width / f, Height = local.Height / f };
                children = local;
            }
        }

        return (local, children);
    }

    private static (PixelRect Own, PixelRect Children) KeepInside(PixelRect local, PixelRect room, ScrollView? scroll, ref UiAffine world)
    {
        if (local.Width <= 0 || local.Height <= 0)
        {
            return (local, local);
        }

        var f = MathF.Min(1f, room.Width / local.Width);
        if (scroll is null)
        {
            f = MathF.Min(f, room.Height / local.Height);
        }

        // The shrunk rectangle, about the same centre, moved inside the room; a scrolling one is cut to the room's height.
        var shown = new Vector2(local.Width * f, MathF.Min(local.Height * f, room.Height));
        var x = Math.Clamp(local.Center.X - (shown.X / 2), room.X, Math.Max(room.X, room.Right - shown.X));
        var y = Math.Clamp(local.Center.Y - (shown.Y / 2), room.Y, Math.Max(room.Y, room.Bottom - shown.Y));
        world = world.ThenScaleAround(new(x, y), f, f);
        var own = new PixelRect(x, y, local.Width, shown.Y / f);
        var offset = scroll?.ArrangeOwnChildren(local.Height - own.Height) ?? 0f;
        return (own, own with { Y = own.Y - offset, Height = local.Height });
    }
}
