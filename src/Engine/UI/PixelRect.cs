using System.Numerics;

namespace CheckpointDrive.Engine.UI;

/// <summary>An axis-aligned rectangle in pixels, origin top-left, y down.</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    /// <summary>A rectangle so large that it clips nothing.</summary>
    public static PixelRect Unbounded => new(-1e6f, -1e6f, 2e6f, 2e6f);

    /// <summary>The right edge.</summary>
    public float Right => X + Width;

    /// <summary>The bottom edge.</summary>
    public float Bottom => Y + Height;

    /// <summary>The centre point.</summary>
    public Vector2 Center => new(X + (Width / 2), Y + (Height / 2));

    /// <summary>Whether a point lies inside (left and top edges included, right and bottom excluded).</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Bottom;

    /// <summary>The overlap of two rectangles (empty when they do not meet).</summary>
    public PixelRect Intersect(PixelRect other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var r = Math.Min(Right, other.Right);
        var b = Math.Min(Bottom, other.Bottom);
        return new(x, y, Math.Max(0, r - x), Math.Max(0, b - y));
    }

    /// <summary>Grown by d on every side (shrunk when d is negative).</summary>
    public PixelRect Inflate(float d) => new(X - d, Y - d, Math.Max(0, Width + (2 * d)), Math.Max(0, Height + (2 * d)));

    /// <summary>Moved by an offset.</summary>
    public PixelRect Offset(float dx, float dy) => this with { X = X + dx, Y = Y + dy };

    /// <summary>Every coordinate multiplied by a factor.</summary>
    public PixelRect Scale(float factor) => new(X * factor, Y * factor, Width * factor, Height * factor);

    /// <inheritdoc />
    public override string ToString() => $"({X:0.#}, {Y:0.#}, {Width:0.#} x {Height:0.#})";
}
