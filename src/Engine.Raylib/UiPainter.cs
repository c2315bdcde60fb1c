using System.Numerics;
using CheckpointDrive.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// Paints UI draw lists with the window's 2D drawing: shapes, borders, textures, pies, text and clipping.
/// Everything is drawn as quads; both fonts share one texture. The soft shadows' layers are filled once per
/// pixel, and what is invisible, off-screen or hidden under an opaque body is not filled at all.
/// </summary>
internal sealed unsafe partial class UiPainter(UiFonts fonts, UiTextureCache textures) : IDisposable
{
    private const int Quads = 7;
    private readonly Utf8Text _utf8 = new();
    private bool _clipping;

    /// <summary>Letter spacing for a font size (shared with the measurer so that both agree).</summary>
    public static float Spacing(float fontSize) => fontSize / 64f;

    /// <summary>Paints a list over a screen of the given size, passing over what would not show.</summary>
    public void Paint(UiDrawList list, PixelRect screen) => Paint(list, screen, 0, list.Count);

    /// <summary>
    /// Paints the commands of a list from <paramref name="start"/> to before <paramref name="end"/>, inside
    /// the clip in force at <paramref name="start"/>: a painted layer of the commands before them, put on the
    /// screen first, and these over it look as the whole list would.
    /// </summary>
    public void Paint(UiDrawList list, PixelRect screen, int start, int end)
    {
        var visible = screen;
        var clip = ClipInForce(list, start);
        if (clip >= 0)
        {
            visible = Clip(list, clip, list[clip].Rect, screen);
        }

        for (var i = start; i < end; i++)
        {
            var c = list[i];
            if (c.Kind == UiDrawKind.Clip)
            {
                visible = Clip(list, i, c.Rect, screen);
                continue;
            }

            if (c.Kind == UiDrawKind.Shape)
            {
                i += ShapeStack(list, i, end, visible) - 1;
                continue;
            }

            if (!UiDrawBounds.IsCulled(c, visible))
            {
                Paint(c);
            }
        }

        EndScissor();
    }

    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
    }

    private static Color ToColor(UiColor c) => new(c.R, c.G, c.B, c.A);

    private static Rectangle ToRectangle(PixelRect r) => new(r.X, r.Y, r.Width, r.Height);

    private void Paint(in UiDrawCommand c)
    {
        switch (c.Kind)
        {
            case UiDrawKind.Outline:
                Outline(c.Rect, c.Color, c.Thickness, c.Radius);
                break;
            case UiDrawKind.Texture:
                Texture(c);
                break;
            case UiDrawKind.Radial:
                Radial(c);
                break;
            case UiDrawKind.Text:
                Text(c);
                break;
        }
    }

    private void Texture(in UiDrawCommand c)
    {
        var gpu = textures.Get(c.Texture!);
        var uv = c.Uv;
        var source = new Rectangle(uv.X * gpu.Width, uv.Y * gpu.Height, uv.Width * gpu.Width, uv.Height * gpu.Height);
        RL.DrawTexturePro(gpu, source, ToRectangle(c.Rect), Vector2.Zero, 0, ToColor(c.Color));
    }

    private void Text(in UiDrawCommand c)
    {
        var bytes = _utf8.Get(c.Text!);
        fixed (byte* p = bytes)
        {
            var position = new Vector2(MathF.Round(c.Rect.X), MathF.Round(c.Rect.Y));
            RL.DrawTextEx(fonts.For(c.Bold), (sbyte*)p, position, c.FontSize, Spacing(c.FontSize), ToColor(c.Color));
        }
    }

    /// <summary>The index of the last clip command before <paramref name="index"/>, or -1 when none is.</summary>
    private static int ClipInForce(UiDrawList list, int index)
    {
        for (var i = index - 1; i >= 0; i--)
        {
            if (list[i].Kind == UiDrawKind.Clip)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Starts a clip, left out when what follows lies inside it anyway; returns the area left visible.</summary>
    private PixelRect Clip(UiDrawList list, int index, PixelRect rect, PixelRect screen)
    {
        EndScissor();
        if (rect == PixelRect.Unbounded)
        {
            return screen;
        }

        var visible = rect.Intersect(screen);
        if (UiDrawBounds.ContentInside(list, index + 1, rect, visible))
        {
            return visible;
        }

        var x = (int)MathF.Floor(rect.X);
        var y = (int)MathF.Floor(rect.Y);
        RL.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(rect.Right) - x), Math.Max(0, (int)MathF.Ceiling(rect.Bottom) - y));
        _clipping = true;
        return visible;
    }

    private void EndScissor()
    {
        if (_clipping)
        {
            RL.EndScissorMode();
            _clipping = false;
        }
    }
}
