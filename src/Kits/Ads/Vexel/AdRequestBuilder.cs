namespace CheckpointDrive.Kits.Ads.Vexel;

/// <summary>Builds an <see cref="AdRequest"/>; with no options set it gives an empty request.</summary>
public sealed class AdRequestBuilder
{
    private readonly List<string> _keywords = [];

    /// <summary>Adds a keyword describing the content around the ad.</summary>
    public AdRequestBuilder AddKeyword(string keyword)
    {
        if (!string.IsNullOrWhiteSpace(keyword))
        {
            _keywords.Add(keyword);
        }

        return this;
    }

    /// <summary>The request with the options set so far.</summary>
    public AdRequest Build() => new(_keywords.ToArray());
}
