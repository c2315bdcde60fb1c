using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Kits.Ads.Quenta;
using CheckpointDrive.Kits.Ads.Vexel;
using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Game.Scenes.Ads;

/// <summary>
/// Draws what the two ad networks have on the screen, in the immediate-mode GUI pass: the primary
/// network's banners and either network's full-screen ad with its countdown, close and skip
/// buttons; and forwards the player's presses to the kits.
/// </summary>
public sealed partial class AdPresenter : Component
{
    private readonly List<VexelBannerFrame> _banners = [];
    private readonly Dictionary<HouseCreative, UiTexture> _pictures = [];

    private enum Owner
    {
        None,
        Primary,
        Secondary,
    }

    /// <summary>Where the parts of a full-screen ad go on a screen of this size.</summary>
    internal static FullScreenLayout LayoutFor(int screenWidth, int screenHeight)
    {
        var cardWidth = MathF.Min(screenWidth * 0.82f, 920);
        var cardHeight = MathF.Min(screenHeight * 0.82f, 580);
        var card = new PixelRect((screenWidth - cardWidth) / 2, (screenHeight - cardHeight) / 2, cardWidth, cardHeight);
        var close = new PixelRect(card.Right - 60, card.Y + 12, 48, 48);
        var skip = new PixelRect(card.Right - 150, card.Bottom - 64, 134, 48);
        var picture = new PixelRect(card.X + 16, card.Y + 16, cardWidth - 32, cardHeight * 0.58f);
        var bar = new PixelRect(card.X + 16, card.Bottom - 22, cardWidth - 32, 8);
        return new FullScreenLayout(card, picture, close, skip, bar);
    }

    /// <inheritdoc />
    protected override void OnCreated()
    {
        // A picture made when its creative first shows would be an allocation in the middle of play; there are
        // only a few creatives, so all of them are made while the game starts (painted when first shown).
        for (var i = 0; i < HouseCreatives.Count; i++)
        {
            _ = PictureOf(HouseCreatives.At(i));
        }
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var (owner, view) = CurrentFullScreen();
        if (owner != Owner.None)
        {
            AnswerFullScreen(owner, view);
            return;
        }

        var input = Game.Input;
        if (!input.Pressed(PointerButton.Left))
        {
            return;
        }

        var point = input.PointerTopLeft;
        Vexel.Screen.CopyBanners(_banners);
        foreach (var banner in _banners)
        {
            if (new PixelRect(banner.X, banner.Y, banner.Width, banner.Height).Contains(point))
            {
                Vexel.Screen.ClickBanner(banner.BannerId);
                return;
            }
        }
    }

    // The ad on show is a modal layer: its presses come through the layer, which nothing under it sees.
    // Escape, Enter and the pad's east and south buttons close it too, once its close button works.
    private void AnswerFullScreen(Owner owner, FullScreenView view)
    {
        var layer = owner == Owner.Primary ? Vexel.Screen.FullScreenLayer : Quenta.Screen.FullScreenLayer;
        if (view.CloseEnabled && (layer.Pressed(Key.Escape) || layer.Pressed(PadButton.East) || layer.Pressed(Key.Enter) || layer.Pressed(PadButton.South)))
        {
            Close(owner);
            return;
        }

        if (!layer.Pressed(PointerButton.Left))
        {
            return;
        }

        var input = Game.Input;
        var point = input.PointerTopLeft;
        var layout = LayoutFor(input.ScreenWidth, input.ScreenHeight);
        if (layout.Close.Contains(point) && view.CloseEnabled)
        {
            Close(owner);
        }
        else if (layout.Skip.Contains(point) && view.CanSkip)
        {
            _ = owner == Owner.Primary ? Vexel.Screen.Skip() : Quenta.Screen.Skip();
        }
        else if (owner == Owner.Secondary && layout.Picture.Contains(point))
        {
            Quenta.Screen.Click();
        }
    }

    private void Close(Owner owner) => _ = owner == Owner.Primary ? Vexel.Screen.Close() : Quenta.Screen.Close();

    /// <inheritdoc />
    protected override void OnGui(ImmediateGui gui)
    {
        Vexel.Screen.CopyBanners(_banners);
        foreach (var banner in _banners)
        {
            DrawBanner(gui, banner);
        }

        var (owner, view) = CurrentFullScreen();
        if (owner != Owner.None)
        {
            DrawFullScreen(gui, view, LayoutFor(Game.Input.ScreenWidth, Game.Input.ScreenHeight));
        }
    }

    private VexelAds Vexel => VexelAds.For(Game);

    private QuentaAds Quenta => QuentaAds.For(Game);

    private (Owner Owner, FullScreenView View) CurrentFullScreen()
    {
        if (Vexel.Screen.FullScreen is { } primary)
        {
            return (Owner.Primary, primary);
        }

        return Quenta.Screen.FullScreen is { } secondary ? (Owner.Secondary, secondary) : (Owner.None, default);
    }

    private UiTexture PictureOf(HouseCreative creative)
    {
        if (!_pictures.TryGetValue(creative, out var picture))
        {
            picture = PromotedTitles.HousePicture(creative.Title, creative.BackgroundRgba, creative.AccentRgba);
            _pictures[creative] = picture;
        }

        return picture;
    }
}
