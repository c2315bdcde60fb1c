namespace CheckpointDrive.Scripting.Commands;

/// <summary>How far a clock may fall short of a deadline from rounding and still count as there.</summary>
internal static class TimeTolerance
{
    public const double Seconds = 1e-6;
}
