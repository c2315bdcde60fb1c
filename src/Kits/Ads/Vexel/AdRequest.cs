namespace CheckpointDrive.Kits.Ads.Vexel;

/// <summary>The options sent with one ad load; built by <see cref="AdRequestBuilder"/>.</summary>
public sealed class AdRequest
{
    internal AdRequest(IReadOnlyList<string> keywords) => Keywords = keywords;

    /// <summary>Keywords that describe the content around the ad (none by default).</summary>
    public IReadOnlyList<string> Keywords { get; }
}
