using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Tests.Menu;

/// <summary>An ad controller stand-in that writes down what the menu asked of it, with the game time.</summary>
internal sealed class RecordingAds(Func<double> clock) : IMenuAds
{
    public List<string> Calls { get; } = [];

    public void SetLoadingScreen(bool shown) => Calls.Add((shown ? "loading on" : "loading off") + At());

    public void ShowInterstitial() => Calls.Add("interstitial" + At());

    public void ShowInterstitialWithLoading() => Calls.Add("interstitial with loading" + At());

    private string At() => FormattableString.Invariant($" @{clock():0.0}");
}
