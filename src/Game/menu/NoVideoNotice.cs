using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Ads;

namespace CheckpointDrive.Game.Menu;

/// <summary>
/// On a watch-a-video button: when it is pressed and neither network has a rewarded video ready, the
/// menu's "no video" notice pops up, where the offer alone would do nothing and tell the player nothing.
/// </summary>
public sealed class NoVideoNotice : Component
{
    /// <summary>The offer's button; the button on the same object when unset.</summary>
    public Button? OfferButton;

    /// <summary>The popup switch holding the notice.</summary>
    public PopupManager? Popups;

    /// <summary>Shows the notice unless a rewarded video is ready.</summary>
    public void CheckForVideo()
    {
        if (AdsController.Instance is { } ads && ads.HasRewardedVideoReady)
        {
            return;
        }

        if (Popups is null || Popups.IsDestroyed)
        {
            Game.Log.Warning($"NoVideoNotice on {Object.Path}: no popup to tell the player that no video is ready");
            return;
        }

        Popups.ShowPopup();
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        OfferButton ??= GetComponent<Button>();
        OfferButton?.Clicked.Add(CheckForVideo);
    }
}
