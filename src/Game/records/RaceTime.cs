using System.Globalization;

namespace CheckpointDrive.Game.Records;

/// <summary>Run times as a player reads them: minutes, seconds and hundredths ("1:02.35").</summary>
public static class RaceTime
{
    /// <summary>A time in seconds as "m:ss.ff".</summary>
    public static string Format(double seconds)
    {
        var hundredths = (long)Math.Floor(Math.Max(0, seconds) * 100);
        return string.Create(CultureInfo.InvariantCulture, $"{hundredths / 6000}:{hundredths / 100 % 60:00}.{hundredths % 100:00}");
    }

    /// <summary>A gap in seconds with its sign ("-0.42", "+1.05"): minus is ahead of the best.</summary>
    public static string FormatGap(double seconds) =>
        (seconds < 0 ? "-" : "+") + Math.Abs(seconds).ToString("0.00", CultureInfo.InvariantCulture);
}
