using System.Globalization;

namespace CheckpointDrive.Cli;

/// <summary>A window size written as WxH ("1280x720").</summary>
internal readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The largest width or height accepted.</summary>
    public const int MaxSide = 16384;

    /// <summary>The smallest width or height accepted.</summary>
    public const int MinSide = 64;

    /// <summary>Reads WxH; null with a reason when the text is not a size.</summary>
    public static WindowSize? TryParse(string text, out string? reason)
    {
        reason = null;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h))
        {
            reason = $"'{text}' is not a size WxH, such as 1280x720";
            return null;
        }

        if (w < MinSide || h < MinSide || w > MaxSide || h > MaxSide)
        {
            reason = $"'{text}': width and height must be {MinSide} to {MaxSide} pixels";
            return null;
        }

        return new WindowSize(w, h);
    }

    /// <inheritdoc />
    public override string ToString() => $"{Width}x{Height}";
}
