namespace CheckpointDrive.Engine.UI;

/// <summary>An sRGB colour with 8-bit red, green, blue and alpha, as the UI draws it.</summary>
public readonly record struct UiColor(byte R, byte G, byte B, byte A = 255)
{
    /// <summary>Opaque white.</summary>
    public static UiColor White => new(255, 255, 255);

    /// <summary>Opaque black.</summary>
    public static UiColor Black => new(0, 0, 0);

    /// <summary>Fully transparent.</summary>
    public static UiColor Transparent => new(0, 0, 0, 0);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static UiColor FromHex(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>A colour from 0xRRGGBB and an alpha of 0..1.</summary>
    public static UiColor FromHex(uint rgb, float alpha) => FromHex(rgb).WithAlpha(alpha);

    /// <summary>Blends from a to b; t is clamped to 0..1.</summary>
    public static UiColor Lerp(UiColor a, UiColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(Mix(a.R, b.R, t), Mix(a.G, b.G, t), Mix(a.B, b.B, t), Mix(a.A, b.A, t));
    }

    /// <summary>Component-wise product (a tint).</summary>
    public static UiColor Multiply(UiColor a, UiColor b) =>
        new((byte)(a.R * b.R / 255), (byte)(a.G * b.G / 255), (byte)(a.B * b.B / 255), (byte)(a.A * b.A / 255));

    /// <summary>The same colour with an alpha of 0..1.</summary>
    public UiColor WithAlpha(float alpha) => this with { A = ToByte(alpha) };

    /// <summary>The same colour with its alpha multiplied by a factor of 0..1.</summary>
    public UiColor Fade(float factor) => factor >= 1f ? this : this with { A = ToByte(A / 255f * factor) };

    /// <summary>Moved towards white by t (0..1).</summary>
    public UiColor Lighten(float t) => Lerp(this, White with { A = A }, t);

    /// <summary>Moved towards black by t (0..1).</summary>
    public UiColor Darken(float t) => Lerp(this, Black with { A = A }, t);

    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + ((b - a) * t));

    private static byte ToByte(float unit) => (byte)MathF.Round(Math.Clamp(unit, 0f, 1f) * 255f);
}
