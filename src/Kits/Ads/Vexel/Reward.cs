namespace CheckpointDrive.Kits.Ads.Vexel;

/// <summary>The reward a rewarded ad pays when watched to the end.</summary>
/// <param name="Type">The reward's name on the ad unit.</param>
/// <param name="Amount">How much of it.</param>
public sealed record Reward(string Type, double Amount);
