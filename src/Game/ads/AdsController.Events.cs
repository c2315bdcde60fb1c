using System.Globalization;
using CheckpointDrive.Kits.Ads.Vexel;

namespace CheckpointDrive.Game.Ads;

public sealed partial class AdsController
{
    /// <summary>Raised when a primary banner, native banner, interstitial or rewarded video has loaded.</summary>
    public GameEvent OnAdLoadedEvent = new();

    /// <summary>Raised when one of them failed to load.</summary>
    public GameEvent OnAdFailedToLoadEvent = new();

    /// <summary>Raised when one of them opens.</summary>
    public GameEvent OnAdOpeningEvent = new();

    /// <summary>Raised when the primary rewarded video failed to show.</summary>
    public GameEvent OnAdFailedToShowEvent = new();

    /// <summary>The reward path: raised once per rewarded video that pays. A watch-video offer replaces it with its own.</summary>
    public GameEvent OnUserEarnedRewardEvent = new();

    /// <summary>Raised when a primary banner, native banner, interstitial or rewarded video was closed.</summary>
    public GameEvent OnAdClosedEvent = new();

    /// <summary>The log line of a paid event; it has no closing parenthesis.</summary>
    internal static string PaidLine(string label, AdValue value) =>
        string.Format(CultureInfo.InvariantCulture, "{0} (currency: {1}, value: {2}", label, value.CurrencyCode, value.Value);
}
