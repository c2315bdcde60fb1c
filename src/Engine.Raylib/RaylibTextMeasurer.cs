/*
 * Measures a string by encoding it as zero-terminated UTF-8 in a temporary buffer and passing that
 * to raylib with the font and spacing for its size.
 */
using System.Buffers;
using System.Text;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>Measures text with the loaded UI fonts, exactly as the painter draws it.</summary>
internal sealed unsafe class RaylibTextMeasurer(UiFonts fonts) : ITextMeasurer
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        if (text.IsEmpty)
        {
            return 0;
        }

        // The extra byte is for the terminator. 169 chars need at most 511 bytes and stay on the
        // stack; 170 need 514 and rent an array.
        var max = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        byte[]? rented = null;
        var buffer = max <= 512 ? stackalloc byte[max] : (rented = ArrayPool<byte>.Shared.Rent(max));
        try
        {
            var n = Encoding.UTF8.GetBytes(text, buffer);
            // Rented arrays may hold old bytes, so the end is written explicitly.
            buffer[n] = 0;
            fixed (byte* p = buffer)
            {
                return Raylib_cs.Raylib.MeasureTextEx(fonts.For(bold), (sbyte*)p, fontSize, UiPainter.Spacing(fontSize)).X;
            }
        }
        finally
        {
            if (rented is not null)
            {
                ArrayPool<byte>.Shared.Return(rented);
            }
        }
    }
}
