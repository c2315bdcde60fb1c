namespace CheckpointDrive.Kits.Analytics;

/// <summary>What the analytics service did with an event.</summary>
public enum AnalyticsResult
{
    /// <summary>Recorded.</summary>
    Ok,

    /// <summary>The service is switched off by the settings; nothing was recorded.</summary>
    Disabled,

    /// <summary>The name is empty or too long; nothing was recorded.</summary>
    InvalidName,
}
