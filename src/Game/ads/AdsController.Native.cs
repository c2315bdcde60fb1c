namespace CheckpointDrive.Game.Ads;

public sealed partial class AdsController
{
    /// <summary>Shows the native banner (hiding the standard one), or its placeholder when no native banner can be shown.</summary>
    public void ShowBannerNative()
    {
        if (!isVexelInitialized || !DeviceInculdeExculde_Flag || !IsInternetAvailable())
        {
            SetShown(_CPNativeAd, true);
            return;
        }

        if (bannerViewNative is not null)
        {
            bannerViewNative.Show();
            showNativeAdBG = true;
        }
        else
        {
            RequestBannerNative();
        }

        HideBanner();
    }

    /// <summary>Hides the native banner and its placeholder and brings the standard banner back.</summary>
    public void HideBannerNative()
    {
        SetShown(_CPNativeAd, false);
        showNativeAdBG = false;
        if (IsReadyAndEligible)
        {
            bannerViewNative?.Hide();
            ShowBanner();
        }
    }

    /// <summary>Swaps the standard banner for the cross-promotion banner.</summary>
    public void ShowBannerCp()
    {
        HideBanner();
        SetShown(_CPBannerAd, true);
    }

    /// <summary>Swaps the cross-promotion banner back for the standard banner.</summary>
    public void HideBannerCp()
    {
        ShowBanner();
        SetShown(_CPBannerAd, false);
    }

    /// <summary>Shows the cross-promotion native placeholder.</summary>
    public void ShowCPNative() => SetShown(_CPNativeAd, true);

    private static void SetShown(SceneObject? target, bool shown)
    {
        if (target is not null && !target.IsDestroyed)
        {
            target.SetActive(shown);
        }
    }
}
