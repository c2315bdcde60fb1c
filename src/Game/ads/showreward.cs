namespace CheckpointDrive.Game.Ads;

#pragma warning disable CS8981 // The component keeps the lower-case name its scene bindings use.

/// <summary>Operations around rewarded videos that buttons can be bound to.</summary>
public sealed class showreward : Component
#pragma warning restore CS8981
{
    /// <summary>Bound to a button; does nothing.</summary>
    public void ShowRewardedVideoAd()
    {
    }

    /// <summary>Lets game time run again (after a secondary-network video).</summary>
    public void ShowQuenta() => Game.Time.TimeScale = 1f;
}
