using CheckpointDrive.Engine.UI;
using CheckpointDrive.Kits.Ads.Vexel;

namespace CheckpointDrive.Game.Ads;

/// <summary>
/// What the ads hold of the top edge of the screen now, in screen pixels: each banner standing there with the
/// background drawn behind it, and the cross-promotion banner shown in its place. Screens of our own read it
/// to keep clear; the ads themselves stay where the ad controller puts them. Taking it allocates nothing.
/// </summary>
public sealed class BannerCover
{
    private const int MostAreas = 8;
    private readonly List<VexelBannerFrame> _frames = new(MostAreas);
    private readonly PixelRect[] _areas = new PixelRect[MostAreas];

    /// <summary>How many areas the last <see cref="TakeTop"/> found.</summary>
    public int Count { get; private set; }

    /// <summary>An area found by the last <see cref="TakeTop"/>.</summary>
    public PixelRect this[int index] => _areas[index];

    /// <summary>Finds what stands at the top edge of a screen of this size under this controller (none without one).</summary>
    public void TakeTop(AdsController? controller, int screenWidth, int screenHeight)
    {
        Count = 0;
        if (controller is null)
        {
            return;
        }

        controller.Vexel.Screen.CopyBanners(_frames);
        foreach (var frame in _frames)
        {
            AddIfAtTop(new PixelRect(frame.X, frame.Y, frame.Width, frame.Height));
        }

        if (controller.showBannerAdBG && AdsController.TryGetBackgroundRect(
            controller._BannerPostions, screenWidth, screenHeight, controller.width, controller.height, controller.widthPadding, controller.heightPadding, out var backing))
        {
            AddIfAtTop(backing);
        }

        if (controller.showNativeAdBG && AdsController.TryGetBackgroundRect(
            controller._NativeBannerPostions, screenWidth, screenHeight, controller.Native_width, controller.Native_height, controller.widthPadding, controller.heightPadding, out var nativeBacking))
        {
            AddIfAtTop(nativeBacking);
        }

        AddShownParts(controller._CPBannerAd);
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
                AddIfAtTop(rect.ScreenRect);
            }
        }
    }

    private void AddIfAtTop(PixelRect area)
    {
        if (area.Width > 0 && area.Height > 0 && area.Y < 1f && Count < MostAreas)
        {
            _areas[Count++] = area;
        }
    }
}
