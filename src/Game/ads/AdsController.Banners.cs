using CheckpointDrive.Kits.Ads.Vexel;

namespace CheckpointDrive.Game.Ads;

public sealed partial class AdsController
{
    /// <summary>The current standard banner.</summary>
    public BannerView? bannerView;

    /// <summary>The current native banner.</summary>
    public BannerView? bannerViewNative;

    /// <summary>Draw the background behind the standard banner.</summary>
    public bool showBannerAdBG;

    /// <summary>Draw the background behind the native banner.</summary>
    public bool showNativeAdBG;

    /// <summary>Last measured height of the standard banner, in pixels.</summary>
    public float height;

    /// <summary>Last measured width of the standard banner, in pixels.</summary>
    public float width;

    /// <summary>Last measured height of the native banner, in pixels.</summary>
    public float Native_height;

    /// <summary>Last measured width of the native banner, in pixels.</summary>
    public float Native_width;

    /// <summary>A new empty ad request; every load of every ad kind uses one.</summary>
    public AdRequest request() => new AdRequestBuilder().Build();

    /// <summary>Creates and loads the standard banner, replacing the one before.</summary>
    public void RequestBanner()
    {
        if (!PassesAllGates)
        {
            return;
        }

        bannerView?.Destroy();
        var view = Vexel.CreateBannerView(BannerID, AdSize.Banner, (AdPosition)_BannerPostions);
        bannerView = view;
        view.OnLoaded += () => OnMainThread(() =>
        {
            GetBannerHeightWidth();
            showBannerAdBG = true;
            PrintStatus("Banner ad loaded.");
            OnAdLoadedEvent.Invoke();
        });
        view.OnFailedToLoad += error => OnMainThread(() =>
        {
            PrintStatus("Banner ad failed to load with error: " + error);
            OnAdFailedToLoadEvent.Invoke();
        });
        view.OnOpening += () => OnMainThread(() =>
        {
            GetBannerHeightWidth();
            showBannerAdBG = true;
            PrintStatus("Banner ad opening.");
            OnAdOpeningEvent.Invoke();
        });
        view.OnClosed += () => OnMainThread(() =>
        {
            PrintStatus("Banner ad closed.");
            OnAdClosedEvent.Invoke();
        });
        view.OnPaid += value => PrintStatus(PaidLine("Banner ad received a paid event.", value));
        view.LoadAd(request());
    }

    /// <summary>Creates and loads the native banner, replacing the one before.</summary>
    public void RequestBannerNative()
    {
        if (!PassesAllGates)
        {
            return;
        }

        bannerViewNative?.Destroy();
        var view = Vexel.CreateBannerView(NativeBannerID, AdSize.MediumRectangle, (AdPosition)_NativeBannerPostions);
        bannerViewNative = view;
        view.OnLoaded += () => OnMainThread(() =>
        {
            GetNativeHeightWidth();
            PrintStatus("Nativebanner ad loaded.");
            OnAdLoadedEvent.Invoke();
        });
        view.OnFailedToLoad += error => OnMainThread(() =>
        {
            PrintStatus("Nativebanner ad failed to load with error: " + error);
            OnAdFailedToLoadEvent.Invoke();
        });
        view.OnOpening += () => OnMainThread(() =>
        {
            GetNativeHeightWidth();
            PrintStatus("Nativebanner ad opening.");
            OnAdOpeningEvent.Invoke();
        });
        view.OnClosed += () => OnMainThread(() =>
        {
            PrintStatus("Nativebanner ad closed.");
            OnAdClosedEvent.Invoke();
        });
        view.OnPaid += value => PrintStatus(PaidLine("Banner ad received a paid event.", value));
        view.LoadAd(request());
    }

    /// <summary>Shows the standard banner, or requests one when none exists.</summary>
    public void ShowBanner()
    {
        if (!PassesAllGates)
        {
            return;
        }

        if (bannerView is not null)
        {
            showBannerAdBG = true;
            bannerView.Show();
        }
        else
        {
            RequestBanner();
        }
    }

    /// <summary>Hides the standard banner and its background.</summary>
    public void HideBanner()
    {
        if (!PassesAllGates)
        {
            return;
        }

        showBannerAdBG = false;
        bannerView?.Hide();
    }

    /// <summary>Stores a new anchor for the standard banner and moves the banner there when it exists.</summary>
    public void ChangeBannerPosition(int adPosition)
    {
        _BannerPostions = adPosition;
        if (isVexelInitialized && bannerView is not null)
        {
            bannerView.SetPosition((AdPosition)adPosition);
        }
    }

    /// <summary>Sets the standard banner's measured size from the kit.</summary>
    public void GetBannerHeightWidth()
    {
        if (bannerView is not null)
        {
            height = bannerView.GetHeightInPixels();
            width = bannerView.GetWidthInPixels();
        }
    }

    /// <summary>Sets the native banner's measured size from the kit.</summary>
    public void GetNativeHeightWidth()
    {
        if (bannerViewNative is not null)
        {
            Native_height = bannerViewNative.GetHeightInPixels();
            Native_width = bannerViewNative.GetWidthInPixels();
        }
    }

    /// <summary>Turns the standard banner's background on.</summary>
    public void ShowBlackBG() => showBannerAdBG = true;

    /// <summary>Turns the standard banner's background off.</summary>
    public void HideBlackBG() => showBannerAdBG = false;

    /// <summary>Turns the native banner's background on.</summary>
    public void ShowNativeBG() => showNativeAdBG = true;

    /// <summary>Turns the native banner's background off.</summary>
    public void HideNativeBG() => showNativeAdBG = false;
}
