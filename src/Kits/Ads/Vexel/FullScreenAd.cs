using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Kits.Ads.Vexel;

/// <summary>
/// What interstitials and rewarded ads share: one load, one show, the loaded, failed-to-load,
/// opening, closed, failed-to-show and paid events (raised on the kit's callback thread), destroy.
/// </summary>
public abstract partial class FullScreenAd
{
    private readonly FullScreenKind _kind;
    private AdState _state;
    private HouseCreative? _creative;

    private protected FullScreenAd(VexelAds kit, string adUnitId, FullScreenKind kind)
    {
        Kit = kit;
        AdUnitId = adUnitId;
        _kind = kind;
    }

    /// <summary>Raised when the ad has loaded.</summary>
    public event Action? OnLoaded;

    /// <summary>Raised when the load failed.</summary>
    public event Action<AdError>? OnFailedToLoad;

    /// <summary>Raised when the ad covers the screen.</summary>
    public event Action? OnOpening;

    /// <summary>Raised when the ad has left the screen.</summary>
    public event Action? OnClosed;

    /// <summary>Raised when a show could not start or broke off.</summary>
    public event Action<AdError>? OnFailedToShow;

    /// <summary>Raised when the shown ad earned money.</summary>
    public event Action<AdValue>? OnPaid;

    /// <summary>The ad unit the ad was created for.</summary>
    public string AdUnitId { get; }

    private protected VexelAds Kit { get; }

    private enum AdState
    {
        New,
        Loading,
        Loaded,
        Failed,
        Showing,
        Used,
        Destroyed,
    }

    /// <summary>Loads the ad; the loaded or failed-to-load event follows.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        lock (Kit.Gate)
        {
            if (_state is not (AdState.New or AdState.Failed))
            {
                var error = new AdError(AdErrorCode.AlreadyUsed, $"The ad for {AdUnitId} is already {_state}; create a new one.");
                Kit.Dispatch(0, () => RaiseUnlessDestroyed(() => OnFailedToLoad?.Invoke(error)));
                return;
            }

            _state = AdState.Loading;
        }

        Kit.Load(AdUnitId, LoadSucceeded, LoadFailed);
    }

    /// <summary>Whether the ad has loaded and not been shown yet.</summary>
    public bool IsLoaded()
    {
        lock (Kit.Gate)
        {
            return _state == AdState.Loaded;
        }
    }

    /// <summary>Releases the ad: pending callbacks are dropped and an ad on the screen is removed.</summary>
    public void Destroy()
    {
        lock (Kit.Gate)
        {
            _state = AdState.Destroyed;
        }

        Kit.AbortFullScreen(this);
    }

    private void LoadSucceeded(HouseCreative creative)
    {
        lock (Kit.Gate)
        {
            if (_state != AdState.Loading)
            {
                return;
            }

            _creative = creative;
            _state = AdState.Loaded;
        }

        OnLoaded?.Invoke();
    }

    private void LoadFailed(AdError error)
    {
        lock (Kit.Gate)
        {
            if (_state != AdState.Loading)
            {
                return;
            }

            _state = AdState.Failed;
        }

        OnFailedToLoad?.Invoke(error);
    }

    private void RaiseUnlessDestroyed(Action raise)
    {
        bool destroyed;
        lock (Kit.Gate)
        {
            destroyed = _state == AdState.Destroyed;
        }

        if (!destroyed)
        {
            raise();
        }
    }
}
