namespace CheckpointDrive.Game.Level;

/// <summary>The medal a run earns against its stage's times, from none to gold.</summary>
public enum Medal
{
    /// <summary>Slower than the bronze time, or no time at all.</summary>
    None,

    /// <summary>At or under the bronze time.</summary>
    Bronze,

    /// <summary>At or under the silver time.</summary>
    Silver,

    /// <summary>At or under the gold time.</summary>
    Gold,
}
