using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Kits.Ads.Vexel;

/// <summary>
/// A banner at a screen anchor. Once loaded it is visible unless hidden; hiding before the load
/// keeps it hidden when the load completes. Events are raised on the kit's callback thread.
/// </summary>
public sealed partial class BannerView
{
    private readonly VexelAds _kit;
    private BannerState _state;
    private bool _hidden;
    private HouseCreative? _creative;

    internal BannerView(VexelAds kit, string adUnitId, AdSize size, AdPosition position)
    {
        _kit = kit;
        AdUnitId = adUnitId;
        Size = size;
        Position = position;
        Id = kit.NextBannerId();
    }

    /// <summary>Raised when the banner has loaded (and is visible unless hidden).</summary>
    public event Action? OnLoaded;

    /// <summary>Raised when the load failed.</summary>
    public event Action<AdError>? OnFailedToLoad;

    /// <summary>Raised when the player taps the banner open.</summary>
    public event Action? OnOpening;

    /// <summary>Raised when the player comes back from the opened banner.</summary>
    public event Action? OnClosed;

    /// <summary>Raised when the banner earned money.</summary>
    public event Action<AdValue>? OnPaid;

    /// <summary>The ad unit the banner was created for.</summary>
    public string AdUnitId { get; }

    /// <summary>The banner's size in density-independent units.</summary>
    public AdSize Size { get; }

    /// <summary>The anchor the banner stands at.</summary>
    public AdPosition Position { get; private set; }

    internal int Id { get; }

    private enum BannerState
    {
        New,
        Loading,
        Loaded,
        Failed,
        Destroyed,
    }

    /// <summary>Loads a banner creative; loaded and paid follow, or failed-to-load.</summary>
    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        lock (_kit.Gate)
        {
            if (_state == BannerState.Destroyed)
            {
                return;
            }

            _state = BannerState.Loading;
        }

        _kit.Load(AdUnitId, LoadSucceeded, LoadFailed);
    }

    /// <summary>Makes the banner visible (at once if loaded, else when it loads).</summary>
    public void Show() => SetHidden(false);

    /// <summary>Takes the banner off the screen until it is shown again.</summary>
    public void Hide() => SetHidden(true);

    /// <summary>Removes the banner for good; its pending callbacks are dropped.</summary>
    public void Destroy()
    {
        lock (_kit.Gate)
        {
            _state = BannerState.Destroyed;
        }

        _kit.Forget(this);
    }

    /// <summary>Moves the banner to another anchor.</summary>
    public void SetPosition(AdPosition position)
    {
        var checkedPosition = _kit.CheckedPosition(position);
        lock (_kit.Gate)
        {
            Position = checkedPosition;
        }
    }

    /// <summary>The banner's height in screen pixels (its size scaled by the screen's dpi).</summary>
    public float GetHeightInPixels() => BannerLayout.ToPixels(Size.Height, _kit.Game.Input.Dpi);

    /// <summary>The banner's width in screen pixels (its size scaled by the screen's dpi).</summary>
    public float GetWidthInPixels() => BannerLayout.ToPixels(Size.Width, _kit.Game.Input.Dpi);

    private void SetHidden(bool hidden)
    {
        lock (_kit.Gate)
        {
            _hidden = hidden;
        }
    }
}
