namespace CheckpointDrive.Engine;

/// <summary>Yielded by a routine to wait until a condition holds; checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    /// <summary>The condition to wait for.</summary>
    public Func<bool> Condition { get; } = condition;
}
