/*
 * Simulates one ad request from call to callback. Load refuses a call made before initialisation
 * or with a blank ad unit. Otherwise it draws outcome, creative and delay from Simulation up
 * front, and the closure given to Dispatch only reports them, through one of the two callbacks.
 */
using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Kits.Ads.Vexel;

public sealed partial class VexelAds
{
    /// <summary>Ad units whose ads are marked as test ads.</summary>
    internal const string TestUnitPrefix = "vexel-test/";

    /// <summary>
    /// Runs one simulated load for an ad unit: after the network's delay, <paramref name="onFilled"/>
    /// with the creative, or <paramref name="onFailed"/> with the reason.
    /// </summary>
    internal void Load(string adUnitId, Action<HouseCreative> onFilled, Action<AdError> onFailed)
    {
        if (!IsInitialized)
        {
            // Goes through Dispatch even with no delay, so a refusal reaches the caller by the
            // same route as a real result.
            Dispatch(0, () => onFailed(new AdError(AdErrorCode.NotInitialized, "Vexel is not initialised yet.")));
            return;
        }

        if (string.IsNullOrWhiteSpace(adUnitId))
        {
            Dispatch(0, () => onFailed(new AdError(AdErrorCode.InvalidRequest, "The ad unit id is empty.")));
            return;
        }

        var outcome = Simulation.NextLoad();
        // Drawn whatever the outcome, so an unfilled load also advances the seeded generator;
        // moving or skipping a draw changes later results for the same seed.
        var creative = HouseCreatives.At(Simulation.NextIndex(HouseCreatives.Count));
        // A network error is reported without delay and takes no delay draw.
        var delay = outcome == LoadOutcome.NetworkError ? 0 : Simulation.NextLoadDelay();
        Dispatch(delay, () =>
        {
            switch (outcome)
            {
                case LoadOutcome.Fill:
                    onFilled(creative);
                    break;
                case LoadOutcome.NoFill:
                    onFailed(new AdError(AdErrorCode.NoFill, "No ad to show."));
                    break;
                case LoadOutcome.NetworkError:
                    onFailed(new AdError(AdErrorCode.NetworkError, "The network cannot be reached."));
                    break;
                default:
                    onFailed(new AdError(AdErrorCode.InternalError, "The ad server failed."));
                    break;
            }
        });
    }

    internal static bool IsTestUnit(string adUnitId) => adUnitId.StartsWith(TestUnitPrefix, StringComparison.Ordinal);

    internal AdValue NextPaidValue() => new("USD", Simulation.NextPaidValue());
}
