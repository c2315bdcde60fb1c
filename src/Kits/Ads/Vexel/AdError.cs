namespace CheckpointDrive.Kits.Ads.Vexel;

/// <summary>A load or show failure reported by the kit.</summary>
/// <param name="Code">What kind of failure.</param>
/// <param name="Message">A sentence for the log.</param>
public sealed record AdError(AdErrorCode Code, string Message)
{
    /// <summary>The failure as one log-friendly line, such as "Code 3 (NoFill): No ad to show.".</summary>
    public override string ToString() => $"Code {(int)Code} ({Code}): {Message}";
}
