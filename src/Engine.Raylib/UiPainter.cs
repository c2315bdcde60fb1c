using System.Numerics;
using CheckpointDrive.Engine.UI;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>Paints UI draw lists with the window's 2D drawing: shapes, borders, textures, pies, text and clipping.</summary>
internal sealed unsafe partial class UiPainter(UiFonts fonts, UiTextureCache textures) : IDisposable
{
    private readonly Utf8Text _utf8 = new();
    private bool _clipping;

    /// <summary>Letter spacing for a font size (shared with the measurer so that both agree).</summary>
    public static float Spacing(float fontSize) => fontSize / 64f;

    public void Paint(UiDrawList list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            switch (c.Kind)
            {
                case UiDrawKind.Shape:
                    Shape(c.Rect, c.Color, c.Color2, c.Radius);
                    break;
                case UiDrawKind.Outline:
                    Outline(c);
                    break;
                case UiDrawKind.Texture when c.Texture is not null:
                    Texture(c);
                    break;
                case UiDrawKind.Radial:
                    Radial(c);
                    break;
                case UiDrawKind.Text when c.Text is not null:
                    Text(c);
                    break;
                case UiDrawKind.Clip:
                    Clip(c.Rect);
                    break;
            }
        }

        Clip(PixelRect.Unbounded);
    }

    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
    }

    private static Color ToColor(UiColor c) => new(c.R, c.G, c.B, c.A);

    private static Rectangle ToRectangle(PixelRect r) => new(r.X, r.Y, r.Width, r.Height);

    private void Outline(in UiDrawCommand c)
    {
        var r = c.Rect;
        var min = Math.Min(r.Width, r.Height);
        if (min <= 0 || c.Color.A == 0)
        {
            return;
        }

        var roundness = Math.Clamp(2 * c.Radius / min, 0f, 1f);
        RL.DrawRectangleRoundedLinesEx(ToRectangle(r.Inflate(-c.Thickness / 2)), roundness, Segments(c.Radius), c.Thickness, ToColor(c.Color));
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
        if (c.Color.A == 0)
        {
            return;
        }

        var bytes = _utf8.Get(c.Text!);
        fixed (byte* p = bytes)
        {
            var position = new Vector2(MathF.Round(c.Rect.X), MathF.Round(c.Rect.Y));
            RL.DrawTextEx(fonts.For(c.Bold), (sbyte*)p, position, c.FontSize, Spacing(c.FontSize), ToColor(c.Color));
        }
    }

    private void Clip(PixelRect rect)
    {
        if (_clipping)
        {
            RL.EndScissorMode();
            _clipping = false;
        }

        if (rect == PixelRect.Unbounded)
        {
            return;
        }

        var x = (int)MathF.Floor(rect.X);
        var y = (int)MathF.Floor(rect.Y);
        RL.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(rect.Right) - x), Math.Max(0, (int)MathF.Ceiling(rect.Bottom) - y));
        _clipping = true;
    }
}
