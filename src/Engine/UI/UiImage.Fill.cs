/*
 * Fits an image into its rectangle and records the part its fill settings show. OnDraw passes the
 * screen rectangle through FittedRect, then gives the result to DrawFill, which adds at most one
 * command to the list.
 */
namespace CheckpointDrive.Engine.UI;

public partial class UiImage
{
    /// <summary>The screen rectangle the image covers, narrowed to the texture's proportions when kept.</summary>
    internal PixelRect FittedRect(PixelRect rect)
    {
        if (!PreserveAspect || Texture is null || rect.Width <= 0 || rect.Height <= 0)
        {
            return rect;
        }

        var aspect = Texture.Aspect;
        // A 200 x 100 rectangle with aspect 1 is too wide, so the width becomes 100 and X moves in
        // by 50.
        if (rect.Width / rect.Height > aspect)
        {
            var w = rect.Height * aspect;
            return rect with { X = rect.X + ((rect.Width - w) / 2), Width = w };
        }

        var h = rect.Width / aspect;
        return rect with { Y = rect.Y + ((rect.Height - h) / 2), Height = h };
    }

    private void DrawFill(UiDrawList list, PixelRect rect, UiColor color, float radius)
    {
        var f = FillMethod == FillMethod.None ? 1f : FillAmount;
        if (f <= 0f)
        {
            return;
        }

        if (FillMethod == FillMethod.Radial)
        {
            list.Radial(rect, Texture, color, f, clockwise: !FillReversed);
            return;
        }

        // Rectangle and UV are cut by the same fraction, so the texture is cropped, not squeezed.
        // With y down, an unreversed vertical fill of 0.25 keeps the bottom quarter, UV from 0.75.
        var (part, uv) = FillMethod switch
        {
            FillMethod.Horizontal when FillReversed => (rect with { X = rect.X + (rect.Width * (1 - f)), Width = rect.Width * f }, new PixelRect(1 - f, 0, f, 1)),
            FillMethod.Horizontal => (rect with { Width = rect.Width * f }, new PixelRect(0, 0, f, 1)),
            FillMethod.Vertical when FillReversed => (rect with { Height = rect.Height * f }, new PixelRect(0, 0, 1, f)),
            FillMethod.Vertical => (rect with { Y = rect.Y + (rect.Height * (1 - f)), Height = rect.Height * f }, new PixelRect(0, 1 - f, 1, f)),
            _ => (rect, new PixelRect(0, 0, 1, 1)),
        };

        if (Texture is not null)
        {
            list.Texture(part, Texture, uv, color);
            return;
        }

        // Limited again because the part can be narrower than the full rectangle: 8 pixels wide
        // allows a radius of 4.
        var r = Math.Min(radius, Math.Min(part.Width, part.Height) / 2);
        list.Shape(part, color, color.Darken(Gradient), r);
    }
}
