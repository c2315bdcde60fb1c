namespace CheckpointDrive.Game.Ads;

/// <summary>The texts that name an ad network where a caller has to choose one.</summary>
public static class AdNetworks
{
    /// <summary>The primary network.</summary>
    public const string Vexel = "Vexel";

    /// <summary>The secondary network, used as a fallback for full-screen ads.</summary>
    public const string Quenta = "Quenta";
}
