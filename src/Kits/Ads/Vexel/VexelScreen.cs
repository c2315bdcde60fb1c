using CheckpointDrive.Engine.UI;
using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Kits.Ads.Vexel;

/// <summary>
/// What the kit has on the screen now, for a presenter to draw, and the presses it forwards.
/// Read on the main thread; nothing here allocates once the caller's list has grown.
/// </summary>
public sealed class VexelScreen
{
    private readonly VexelAds _kit;

    internal VexelScreen(VexelAds kit) => _kit = kit;

    /// <summary>The full-screen ad on show, or null.</summary>
    public FullScreenView? FullScreen => _kit.FullScreenView;

    /// <summary>The modal layer a full-screen ad holds up while it is on show: read the player's presses on it through this.</summary>
    public ModalLayer FullScreenLayer => _kit.FullScreenLayer;

    /// <summary>Fills <paramref name="into"/> with the visible banners, in creation order; returns how many.</summary>
    public int CopyBanners(List<VexelBannerFrame> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        var input = _kit.Game.Input;
        lock (_kit.Gate)
        {
            foreach (var banner in _kit.Banners)
            {
                if (!banner.TryGetVisibleCreative(out var creative))
                {
                    continue;
                }

                var width = banner.GetWidthInPixels();
                var height = banner.GetHeightInPixels();
                var (x, y) = BannerLayout.Corner(banner.Position, width, height, input.ScreenWidth, input.ScreenHeight);
                into.Add(new VexelBannerFrame(banner.Id, x, y, width, height, banner.Position, creative, VexelAds.IsTestUnit(banner.AdUnitId)));
            }
        }

        return into.Count;
    }

    /// <summary>The player pressed close; true when the ad accepted it (its countdown or video has run out).</summary>
    public bool Close() => _kit.CloseFullScreen();

    /// <summary>The player pressed skip; true when a rewarded video was cut short (it pays nothing).</summary>
    public bool Skip() => _kit.SkipFullScreen();

    /// <summary>The player tapped a banner.</summary>
    public void ClickBanner(int bannerId)
    {
        BannerView? tapped = null;
        lock (_kit.Gate)
        {
            foreach (var banner in _kit.Banners)
            {
                if (banner.Id == bannerId)
                {
                    tapped = banner;
                }
            }
        }

        tapped?.Click();
    }
}
