namespace CheckpointDrive.Kits.Ads.Quenta;

/// <summary>How a shown placement ended.</summary>
public enum QuentaShowCompletionState
{
    /// <summary>Watched to the end (a rewarded placement pays).</summary>
    Completed,

    /// <summary>Skipped before the end (no reward).</summary>
    Skipped,

    /// <summary>Broke off while playing.</summary>
    Failed,
}
