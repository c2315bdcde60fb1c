namespace CheckpointDrive.Kits.Vehicles;

/// <summary>How the <see cref="FollowCamera"/> looks at its target.</summary>
public enum FollowView
{
    /// <summary>Behind and above the target, looking ahead over it.</summary>
    Chase,

    /// <summary>High above the target, looking straight down (for parking).</summary>
    Top,
}
