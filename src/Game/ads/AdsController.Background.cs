using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Ads;

public sealed partial class AdsController
{
    /// <summary>The picture drawn behind the banners.</summary>
    [SettingsGroup("Banner BackGround Space")]
    public UiTexture? tex;

    /// <summary>
    /// The background behind a banner of <paramref name="bannerWidth"/> × <paramref name="bannerHeight"/>
    /// pixels at a screen anchor: it hugs the edges the banner touches and grows by the margins towards
    /// the inside. False for the centre (6) or any other value, which get no background.
    /// </summary>
    public static bool TryGetBackgroundRect(
        int anchor, int screenWidth, int screenHeight, float bannerWidth, float bannerHeight, float widthPad, float heightPad, out PixelRect rect)
    {
        float halfWidth = screenWidth / 2;
        var w = bannerWidth + widthPad;
        var h = bannerHeight + heightPad;
        var centred = halfWidth - (bannerWidth * 0.5f) - (widthPad * 0.5f);
        var right = screenWidth - bannerWidth - widthPad;
        var bottom = screenHeight - bannerHeight - heightPad;
        (float X, float Y)? corner = anchor switch
        {
            0 => (centred, 0),
            1 => (centred, bottom),
            2 => (0, 0),
            3 => (right, 0),
            4 => (0, bottom),
            5 => (right, bottom),
            _ => null,
        };
        rect = corner is { } c ? new PixelRect(c.X, c.Y, w, h) : default;
        return corner is not null;
    }

    /// <inheritdoc />
    protected override void OnGui(ImmediateGui gui)
    {
        if (_instance != this)
        {
            return;
        }

        var screenWidth = Game.Input.ScreenWidth;
        var screenHeight = Game.Input.ScreenHeight;
        if (showBannerAdBG
            && TryGetBackgroundRect(_BannerPostions, screenWidth, screenHeight, width, height, widthPadding, heightPadding, out var banner))
        {
            gui.DrawTexture(banner, tex);
        }

        if (showNativeAdBG
            && TryGetBackgroundRect(_NativeBannerPostions, screenWidth, screenHeight, Native_width, Native_height, widthPadding, heightPadding, out var native))
        {
            gui.DrawTexture(native, tex);
        }
    }
}
