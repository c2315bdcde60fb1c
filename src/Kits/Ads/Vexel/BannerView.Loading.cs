/*
 * Finishes banner loads and handles taps. The kit answers a load through LoadSucceeded or
 * LoadFailed, which act only while the banner is Loading, so a result that arrives after Destroy
 * is dropped. State changes happen under the kit's lock, and events are raised once it is
 * released.
 */
using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Kits.Ads.Vexel;

public sealed partial class BannerView
{
    /// <summary>Whether the banner is on the screen now, and with what (under the kit's lock).</summary>
    internal bool TryGetVisibleCreative(out HouseCreative creative)
    {
        creative = _creative!;
        // During a reload _creative still holds the old ad, but the Loading state keeps it off the
        // screen.
        return _state == BannerState.Loaded && !_hidden && _creative is not null;
    }

    /// <summary>The player tapped the banner: it opens and, this being a house ad, closes again.</summary>
    internal void Click()
    {
        lock (_kit.Gate)
        {
            if (_state != BannerState.Loaded || _hidden)
            {
                return;
            }
        }

        _kit.Dispatch(0, () =>
        {
            // Destroy may have run since the tap, so the state is checked again.
            if (IsLive())
            {
                OnOpening?.Invoke();
                OnClosed?.Invoke();
            }
        });
    }

    private void LoadSucceeded(HouseCreative creative)
    {
        lock (_kit.Gate)
        {
            // With two loads pending, the first result leaves Loading and the second is ignored.
            if (_state != BannerState.Loading)
            {
                return;
            }

            _creative = creative;
            _state = BannerState.Loaded;
        }

        OnLoaded?.Invoke();
        OnPaid?.Invoke(_kit.NextPaidValue());
    }

    private void LoadFailed(AdError error)
    {
        lock (_kit.Gate)
        {
            if (_state != BannerState.Loading)
            {
                return;
            }

            _state = BannerState.Failed;
        }

        OnFailedToLoad?.Invoke(error);
    }

    private bool IsLive()
    {
        lock (_kit.Gate)
        {
            return _state != BannerState.Destroyed;
        }
    }
}
