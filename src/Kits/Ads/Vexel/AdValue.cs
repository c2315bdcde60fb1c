namespace CheckpointDrive.Kits.Ads.Vexel;

/// <summary>What an ad earned, reported by the paid events.</summary>
/// <param name="CurrencyCode">Three-letter currency code.</param>
/// <param name="Value">The amount in millionths of the currency unit.</param>
public readonly record struct AdValue(string CurrencyCode, long Value);
