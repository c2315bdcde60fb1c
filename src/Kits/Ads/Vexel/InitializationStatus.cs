namespace CheckpointDrive.Kits.Ads.Vexel;

/// <summary>What the kit reports when its initialisation completes.</summary>
/// <param name="IsReady">Whether ads can be requested.</param>
/// <param name="Description">A sentence for the log.</param>
public sealed record InitializationStatus(bool IsReady, string Description);
