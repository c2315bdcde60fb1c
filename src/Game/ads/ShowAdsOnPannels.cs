using System.Collections;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Ads;

/// <summary>
/// Put on a panel: when it opens, its buttons lock, and after a wait the loading overlay shows, an
/// interstitial is tried and the banners are swapped for the panel; when it closes the swap is undone.
/// </summary>
public sealed class ShowAdsOnPannels : Component
{
    private static readonly WaitRealSeconds OverlayBeforeAd = new(3f);
    private static readonly WaitRealSeconds AdBeforeSwap = new(4.5f);

    /// <summary>The panel shows the native banner while it is open.</summary>
    public bool IsNative;

    /// <summary>The panel swaps the standard banner for the cross-promotion banner while it is open.</summary>
    public bool IsCpBanner = true;

    /// <summary>Real seconds before the loading overlay shows.</summary>
    public float _waitPlayAds = 2f;

    /// <summary>Buttons locked until the ad sequence is over; empty entries are skipped.</summary>
    public List<Button?> _buttons = [];

    private bool _overlayShown;

    /// <summary>Sets every listed button's interactable state.</summary>
    public void IsInteractableButton(bool status)
    {
        foreach (var button in _buttons)
        {
            if (button is not null && !button.IsDestroyed)
            {
                button.Interactable = status;
            }
        }
    }

    /// <summary>The sequence run each time the panel opens.</summary>
    public IEnumerator ShowAd()
    {
        yield return new WaitRealSeconds(_waitPlayAds);
        ShowLoading(AdsController.Instance, true);
        yield return OverlayBeforeAd;
        AdsController.Instance?.CompleteAds();
        yield return AdBeforeSwap;
        var ads = AdsController.Instance;
        if (ads is not null)
        {
            if (IsNative)
            {
                ads.ShowBannerNative();
            }

            if (IsCpBanner)
            {
                ads.ShowBannerCp();
            }
        }

        ShowLoading(ads, false);
        IsInteractableButton(true);
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        IsInteractableButton(false);
        StartRoutine(ShowAd());
    }

    /// <inheritdoc />
    protected override void OnDisabled()
    {
        StopAllRoutines();
        var ads = AdsController.Instance;
        if (ads is null)
        {
            return;
        }

        if (IsNative)
        {
            ads.HideBannerNative();
        }

        if (IsCpBanner)
        {
            ads.HideBannerCp();
        }

        // A panel closed mid-sequence takes its loading overlay with it rather than leaving it up.
        if (_overlayShown)
        {
            ShowLoading(ads, false);
        }
    }

    private void ShowLoading(AdsController? ads, bool shown)
    {
        if (ads?._LoadingScreen is { IsDestroyed: false } overlay)
        {
            overlay.SetActive(shown);
            _overlayShown = shown;
        }
    }
}
