namespace CheckpointDrive.Kits.Analytics;

/// <summary>What the Tallon dependency check found.</summary>
public enum DependencyStatus
{
    /// <summary>Everything the kit needs is there.</summary>
    Available,

    /// <summary>A required service is missing from the device.</summary>
    Missing,

    /// <summary>A required service is too old and could not be updated.</summary>
    Outdated,

    /// <summary>A required service is switched off on the device.</summary>
    Disabled,

    /// <summary>The check itself failed.</summary>
    Failed,
}
