/*
 * Runs a placement from load to completion. Load stores a house creative in _loaded under the
 * placement identifier; Show takes it out through TakeForShow and puts it on _stage with a Showing
 * record as owner. Click and OnFullScreenEnded read that record back to find the listener to call.
 * Results and refusals both reach listeners through Dispatch, and _gate guards _loaded. Show
 * succeeds only after an earlier Load has delivered its creative.
 */
using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Kits.Ads.Quenta;

public sealed partial class QuentaAds
{
    /// <summary>Loads an ad for a placement; the listener hears loaded or failed to load.</summary>
    public void Load(string placementId, IQuentaLoadListener? listener)
    {
        placementId ??= string.Empty;
        if (!IsInitialized || string.IsNullOrWhiteSpace(placementId))
        {
            // Initialisation is judged first, so an empty identifier on a kit that has not started
            // gives NotInitialized.
            var error = IsInitialized ? QuentaLoadError.InvalidArgument : QuentaLoadError.NotInitialized;
            var message = IsInitialized ? "The placement identifier is empty." : "The kit is not initialised.";
            Dispatch(0, () => listener?.OnPlacementFailedToLoad(placementId, error, message));
            return;
        }

        // Outcome and creative are drawn at the call, not in the callback, so the draws follow the
        // order of the Load calls whatever their delays.
        var outcome = Simulation.NextLoad();
        var creative = HouseCreatives.At(Simulation.NextIndex(HouseCreatives.Count));
        var delay = outcome == LoadOutcome.NetworkError ? 0 : Simulation.NextLoadDelay();
        Dispatch(delay, () =>
        {
            if (outcome != LoadOutcome.Fill)
            {
                var (error, message) = outcome switch
                {
                    LoadOutcome.NoFill => (QuentaLoadError.NoFill, "No ad for this placement."),
                    LoadOutcome.NetworkError => (QuentaLoadError.NetworkError, "The network cannot be reached."),
                    _ => (QuentaLoadError.InternalError, "The ad server failed."),
                };
                listener?.OnPlacementFailedToLoad(placementId, error, message);
                return;
            }

            lock (_gate)
            {
                // A second load of the same placement replaces the stored creative, so two loads
                // still allow only one show.
                _loaded[placementId] = creative;
            }

            // The creative is stored and the lock released by now, so the listener can call Show
            // from here.
            listener?.OnPlacementLoaded(placementId);
        });
    }

    /// <summary>
    /// Shows a loaded placement: started, maybe clicked, then completed once it leaves the screen;
    /// or show failed. The loaded ad is used up by the show.
    /// </summary>
    public void Show(string placementId, IQuentaShowListener? listener)
    {
        placementId ??= string.Empty;
        var refusal = TakeForShow(placementId, out var creative);
        var outcome = refusal is null ? Simulation.NextShow() : ShowOutcome.Normal;
        if (refusal is null && outcome == ShowOutcome.FailToShow)
        {
            // TakeForShow has already removed the creative, so after this refusal or the next one
            // the placement must be loaded again.
            refusal = (QuentaShowError.VideoPlayerError, "The video could not be played.");
        }

        var kind = IsRewarded(placementId) ? FullScreenKind.Rewarded : FullScreenKind.Interstitial;
        var showing = new Showing(placementId, listener);
        // TryBegin runs only when nothing has refused yet, which is why creative cannot be null
        // here. BreakOff is no refusal: the ad starts, and the stage is told to break it off.
        if (refusal is null && !_stage.TryBegin(showing, kind, creative!, TestMode, outcome == ShowOutcome.BreakOff))
        {
            refusal = (QuentaShowError.AlreadyShowing, "Another ad is on the screen.");
        }

        if (refusal is { } failed)
        {
            Dispatch(0, () => listener?.OnShowFailed(placementId, failed.Error, failed.Message));
            return;
        }

        Dispatch(0, () => listener?.OnShowStarted(placementId));
    }

    internal void Click()
    {
        if (_stage.CurrentOwner is Showing showing)
        {
            Dispatch(0, () => showing.Listener?.OnShowClicked(showing.PlacementId));
        }
    }

    /// <summary>
    /// Returns null when the creative was taken, otherwise the error and message for the listener.
    /// </summary>
    private (QuentaShowError Error, string Message)? TakeForShow(string placementId, out HouseCreative? creative)
    {
        creative = null;
        if (!IsInitialized)
        {
            return (QuentaShowError.NotInitialized, "The kit is not initialised.");
        }

        if (string.IsNullOrWhiteSpace(placementId))
        {
            return (QuentaShowError.InvalidArgument, "The placement identifier is empty.");
        }

        lock (_gate)
        {
            // Remove tests and takes in one step under the lock, so two simultaneous shows cannot
            // get the same creative.
            if (!_loaded.Remove(placementId, out creative))
            {
                return (QuentaShowError.NotReady, $"Placement {placementId} has no ad loaded.");
            }
        }

        return null;
    }

    private void OnFullScreenEnded(FullScreenSession session, FullScreenEnd end)
    {
        if (session.Owner is not Showing showing)
        {
            return;
        }

        // An end that is neither Closed nor Skipped, such as BrokeOff, is reported as Failed.
        var state = end switch
        {
            FullScreenEnd.Closed => QuentaShowCompletionState.Completed,
            FullScreenEnd.Skipped => QuentaShowCompletionState.Skipped,
            _ => QuentaShowCompletionState.Failed,
        };
        Dispatch(0, () => showing.Listener?.OnShowCompleted(showing.PlacementId, state));
    }

    private sealed record Showing(string PlacementId, IQuentaShowListener? Listener);
}
