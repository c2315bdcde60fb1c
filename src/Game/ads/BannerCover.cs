using CheckpointDrive.Engine.UI;
using CheckpointDrive.Kits.Ads.Vexel;

namespace CheckpointDrive.Game.Ads;

/// <summary>
/// What the ads hold of the screen now, in screen pixels: each banner with the background drawn behind it,
/// and the cross-promotion pictures shown in their places. Screens of our own read it to keep clear; the ads
/// themselves stay where the ad controller puts them. Taking it allocates nothing.
/// </summary>
public sealed class BannerCover
{
    private const int MostAreas = 8;
    private readonly List<VexelBannerFrame> _frames = new(MostAreas);
    private readonly PixelRect[] _areas = new PixelRect[MostAreas];
    private bool _topOnly;

    /// <summary>How many areas the last take found.</summary>
    public int Count { get; private set; }

    /// <summary>An area found by the last take.</summary>
    public PixelRect this[int index] => _areas[index];

    /// <summary>Whether another take found the same areas as this one.</summary>
    public bool SameAs(BannerCover other)
    {
        ArgumentNullException.ThrowIfNull(other);
        if (other.Count != Count)
        {
            return false;
        }

        for (var i = 0; i < Count; i++)
        {
            if (_areas[i] != other._areas[i])
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Finds what stands at the top edge of a screen of this size under this controller (none without one).</summary>
    public void TakeTop(AdsController? controller, int screenWidth, int screenHeight) => Take(controller, screenWidth, screenHeight, topOnly: true);

    /// <summary>Finds every ad on a screen of this size under this controller (none without one).</summary>
    public void TakeAll(AdsController? controller, int screenWidth, int screenHeight) => Take(controller, screenWidth, screenHeight, topOnly: false);

    private void Take(AdsController? controller, int screenWidth, int screenHeight, bool topOnly)
    {
        Count = 0;
        _topOnly = topOnly;
        if (controller is null)
        {
            return;
        }

        controller.Vexel.Screen.CopyBanners(_frames);
        foreach (var frame in _frames)
        {
            Add(new PixelRect(frame.X, frame.Y, frame.Width, frame.Height));
        }

        if (controller.showBannerAdBG && AdsController.TryGetBackgroundRect(
            controller._BannerPostions, screenWidth, screenHeight, controller.width, controller.height, controller.widthPadding, controller.heightPadding, out var backing))
        {
            Add(backing);
        }

        if (controller.showNativeAdBG && AdsController.TryGetBackgroundRect(
            controller._NativeBannerPostions, screenWidth, screenHeight, controller.Native_width, controller.Native_height, controller.widthPadding, controller.heightPadding, out var nativeBacking))
        {
            Add(nativeBacking);
        }

        AddShownParts(controller._CPBannerAd);
        AddShownParts(controller._CPNativeAd);
    }

    // A placeholder is a canvas of its own; its parts were laid out in the last frame's layout.
    private void AddShownParts(SceneObject? placeholder)
    {
        if (placeholder is not { ActiveInHierarchy: true })
        {
            return;
        }

        var parts = placeholder.Transform.Children;
        for (var i = 0; i < parts.Count; i++)
        {
            if (parts[i].Object is { ActiveInHierarchy: true } part && part.GetComponent<UiRect>() is { } rect)
            {
                Add(rect.ScreenRect);
            }
        }
    }

    private void Add(PixelRect area)
    {
        if (area.Width > 0 && area.Height > 0 && (!_topOnly || area.Y < 1f) && Count < MostAreas)
        {
            _areas[Count++] = area;
        }
    }
}
