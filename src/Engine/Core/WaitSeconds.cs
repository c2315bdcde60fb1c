namespace CheckpointDrive.Engine;

/// <summary>Yielded by a routine to wait this many seconds of game time (held by a time scale of 0).</summary>
public sealed class WaitSeconds(float seconds)
{
    /// <summary>Seconds of game time to wait.</summary>
    public float Seconds { get; } = seconds;
}
