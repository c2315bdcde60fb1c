using System.Globalization;

namespace CheckpointDrive.Game.Level;

/// <summary>How one stage went under the autopilot.</summary>
/// <param name="Stage">The stage played.</param>
/// <param name="Cleared">Whether it reached the finish and the complete panel showed.</param>
/// <param name="Seconds">Game seconds from pressing START to reaching the finish (or to giving up).</param>
/// <param name="Countdown">The stage's countdown, in seconds.</param>
/// <param name="Reason">Why it was not cleared; null when it was.</param>
public sealed record StageAutoplayResult(int Stage, bool Cleared, double Seconds, int Countdown, string? Reason)
{
    /// <summary>The share of the countdown the run used, from 0 to 1 (and more when it ran out).</summary>
    public double ShareOfCountdown => Countdown > 0 ? Seconds / Countdown : 0;

    /// <summary>
    /// One line for the console: "stage N: cleared in T s of L s (P %)" with P the share of the countdown
    /// used, or "stage N: not cleared: why".
    /// </summary>
    public override string ToString() => Cleared
        ? string.Create(CultureInfo.InvariantCulture, $"stage {Stage}: cleared in {Seconds:F1} s of {Countdown} s ({ShareOfCountdown * 100:F0} %)")
        : string.Create(CultureInfo.InvariantCulture, $"stage {Stage}: not cleared: {Reason}");
}
