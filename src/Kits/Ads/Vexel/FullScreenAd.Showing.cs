/*
 * Takes a loaded ad through its single show. Show claims the ad under the kit's lock, draws a
 * simulated outcome and asks the kit to put the ad on the stage; HandleEnded marks it Used when it
 * leaves the screen. Events are queued through Kit.Dispatch and pass RaiseUnlessDestroyed, so
 * Destroy silences those still waiting.
 */
using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Kits.Ads.Vexel;

public abstract partial class FullScreenAd
{
    /// <summary>Shows the loaded ad; opening and paid follow, or failed-to-show when it cannot start.</summary>
    public void Show()
    {
        AdError? refusal;
        HouseCreative? creative;
        lock (Kit.Gate)
        {
            refusal = ShowRefusal();
            creative = _creative;
            if (refusal is null)
            {
                // Set under the same lock as the check, so a second Show at the same moment is
                // refused with AlreadyUsed.
                _state = AdState.Showing;
            }
        }

        var outcome = refusal is null ? Kit.Simulation.NextShow() : ShowOutcome.Normal;
        if (refusal is null && outcome == ShowOutcome.FailToShow)
        {
            refusal = new AdError(AdErrorCode.InternalError, "The ad could not start.");
            // A failed start spends the ad: later Show and LoadAd calls both answer AlreadyUsed.
            SetState(AdState.Used);
        }
        else if (refusal is null && !Kit.BeginFullScreen(this, _kind, creative!, outcome == ShowOutcome.BreakOff))
        {
            refusal = new AdError(AdErrorCode.AnotherAdShowing, "Another ad is on the screen.");
            // A busy stage does not spend the ad; back in Loaded, it can be shown later without a
            // new load.
            SetState(AdState.Loaded);
        }

        if (refusal is not null)
        {
            var error = refusal;
            Kit.Dispatch(0, () => RaiseUnlessDestroyed(() => OnFailedToShow?.Invoke(error)));
            return;
        }

        var paid = Kit.NextPaidValue();
        Kit.Dispatch(0, () => RaiseUnlessDestroyed(() =>
        {
            OnOpening?.Invoke();
            OnPaid?.Invoke(paid);
        }));
    }

    /// <summary>Called by the kit when the ad has left the screen.</summary>
    internal void HandleEnded(FullScreenEnd end)
    {
        lock (Kit.Gate)
        {
            // Destroyed must not be overwritten with Used, or RaiseUnlessDestroyed would let the
            // dropped events through.
            if (_state == AdState.Destroyed)
            {
                return;
            }

            _state = AdState.Used;
        }

        Kit.Dispatch(0, () => RaiseUnlessDestroyed(() =>
        {
            // A broken-off ad raises two events, failed-to-show and then closed.
            if (end == FullScreenEnd.BrokeOff)
            {
                OnFailedToShow?.Invoke(new AdError(AdErrorCode.PlaybackStopped, "The ad stopped while playing."));
            }

            OnClosed?.Invoke();
        }));
    }

    /// <summary>Raises an event of a subclass on the kit's callback thread unless the ad is destroyed.</summary>
    private protected void RaiseLater(Action raise) => Kit.Dispatch(0, () => RaiseUnlessDestroyed(raise));

    private AdError? ShowRefusal() => _state switch
    {
        AdState.Loaded => null,
        AdState.New or AdState.Loading or AdState.Failed => new AdError(AdErrorCode.NotReady, "The ad has not loaded."),
        _ => new AdError(AdErrorCode.AlreadyUsed, $"The ad is {_state}; load a new one."),
    };

    private void SetState(AdState state)
    {
        lock (Kit.Gate)
        {
            _state = state;
        }
    }
}
