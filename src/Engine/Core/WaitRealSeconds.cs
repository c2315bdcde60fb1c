namespace CheckpointDrive.Engine;

/// <summary>Yielded by a routine to wait this many seconds of real time, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    /// <summary>Seconds of real time to wait.</summary>
    public float Seconds { get; } = seconds;
}
