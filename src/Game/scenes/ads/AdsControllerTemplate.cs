/*
 * Builds the object tree that carries the ads controller, and makes it available under the
 * controller's template name. Register hands Build to the game's templates; Build creates the
 * root, hangs two loading overlays and two cross-promotion placeholders under it, and gives the
 * controller references to all four. Those four start inactive, so nothing of them shows until
 * their holder is switched on. The controller and the presenter sit on the root itself, and so
 * share its lifetime.
 */
using System.Numerics;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Ads;
using CheckpointDrive.Game.Promo;

namespace CheckpointDrive.Game.Scenes.Ads;

/// <summary>
/// The "AdsController" template: the controller with the game's ad unit identifiers, the two
/// overlays, the two cross-promotion placeholders, the banner backing picture and the presenter that
/// draws the networks' ads in the window.
/// </summary>
public static class AdsControllerTemplate
{
    /// <summary>
    /// The loading overlays sort above the placeholders, 900 against 800; keep that order when
    /// changing either number.
    /// </summary>
    private const int OverlaySortOrder = 900;
    private const int PlaceholderSortOrder = 800;

    /// <summary>Registers the template and points the controller's lookup at this game.</summary>
    public static void Register(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.Templates.Register(AdsController.TemplateName, Build);
        // Comes after the registration, so the template is already known by name once the
        // controller can look it up in this game.
        AdsController.UseGame(game);
    }

    private static SceneObject Build(GameInstance game)
    {
        var root = game.CreateObject(AdsController.TemplateName);
        // The initializer creates the child objects while it fills the fields, so the controller
        // is complete before AddComponent attaches it to the root. The 500 cash in the overlay
        // text is only wording, tied to no value here, and must be kept in step with the reward by
        // hand.
        var controller = new AdsController
        {
            TestAD = false,
            BannerID = "vexel/checkpoint-drive/banner",
            NativeBannerID = "vexel/checkpoint-drive/native",
            InterstitialID = "vexel/checkpoint-drive/interstitial",
            RewardedVideoID = "vexel/checkpoint-drive/rewarded",
            QuentaID = "5120487",
            QuentaIntersialID = "video",
            QuentaRewardedID = "rewardedVideo",
            _BannerPostions = 0,
            _NativeBannerPostions = 5,
            ExculdeDevicesList = ["Lumo A1", "Kestrel Mini", "Tessa Go 2"],
            tex = PromoArt.BannerBacking(),
            _LoadingScreen = Overlay(root, "_LoadingScreen", "Loading…", "Just a moment"),
            _RewardedLoading = Overlay(root, "_RewardedLoading", "Getting your video ready…", "Watch it to the end for 500 cash"),
            _CPBannerAd = CrossPromotionBanner(root),
            _CPNativeAd = CrossPromotionNative(root),
        };
        root.AddComponent(controller);
        root.AddComponent<AdPresenter>();
        return root;
    }

    private static SceneObject Overlay(SceneObject root, string name, string title, string subtitle)
    {
        var overlay = root.CreateChild(name);
        overlay.AddComponent<Canvas>().SortOrder = OverlaySortOrder;
        var backdrop = UiBuilder.Image(overlay, "Backdrop", UiColor.FromHex(0x05080D, 0.88f));
        var card = UiBuilder.Panel(backdrop.Object, "Card");
        card.Rect.Place(new(0.5f, 0.5f), Vector2.Zero, new(560, 220));
        UiBuilder.Text(card.Object, "Title", title, 34, TextAlign.Center, bold: true).Rect.Stretch(20, 30, 20, 110);
        UiBuilder.Text(card.Object, "Subtitle", subtitle, 22).Rect.Stretch(20, 100, 20, 70);
        var bar = UiBuilder.FillBar(card.Object, "Spinner", 0.35f);
        // FillBar hands back the moving fill, so the size and place of the whole bar are set on
        // its parent; a fill without a parent or UiRect is left as it is.
        bar.Object.Parent?.GetComponent<UiRect>()?.Place(new(0.5f, 1f), new(0, -40), new(360, 18));
        // Must sit on the fill's own object, because OverlayPulse looks for the UiImage beside it
        // when it is created.
        bar.Object.AddComponent<OverlayPulse>();
        overlay.AddComponent<ModalPanel>();
        overlay.SetActive(false);
        return overlay;
    }

    /// <summary>
    /// The BannerCp component sits on the holder, while the button sits on the cpmain panel inside
    /// it, so a press anywhere on the panel that reaches the button goes to GameOpenLink.
    /// </summary>
    private static SceneObject CrossPromotionBanner(SceneObject root)
    {
        var holder = root.CreateChild("_CPBannerAd");
        holder.AddComponent<Canvas>().SortOrder = PlaceholderSortOrder;
        var main = UiBuilder.Image(holder, "cpmain", UiColor.FromHex(0x0D1118, 0.95f));
        main.Rect.Place(new(0.5f, 0f), new(0, 0), new(520, 96));
        main.Rect.Pivot = new(0.5f, 0f);
        main.CornerRadius = 10;
        var title = UiBuilder.Image(main.Object, "cptitle", UiColor.White);
        title.Rect.Stretch(6, 6, 262, 6);
        title.CornerRadius = 6;
        var images = new UiImage[3];
        for (var i = 0; i < 3; i++)
        {
            images[i] = UiBuilder.Image(main.Object, "Image" + (i + 1), UiColor.White);
            // The two side insets add up to 440 for each picture, so on the 520-wide panel each is
            // 80 wide with a gap of 4: they span 264 to 344, 348 to 428 and 432 to 512. The title
            // ends at 258, just before the first.
            images[i].Rect.Stretch(264 + (i * 84), 12, 176 - (i * 84), 12);
            images[i].CornerRadius = 4;
        }

        var button = main.Object.AddComponent<Button>();
        var banner = holder.AddComponent(new BannerCp
        {
            banner = PromotedTitles.BannerRecords(),
            cpmain = main.Object,
            cptitle = title,
            Image1 = images[0],
            Image2 = images[1],
            Image3 = images[2],
            StoreHost = StorePage.Origin(root.Game),
        });
        button.Clicked.Add(banner.GameOpenLink);
        AdBadge(main.Object);
        holder.SetActive(false);
        return holder;
    }

    private static SceneObject CrossPromotionNative(SceneObject root)
    {
        var holder = root.CreateChild("_CPNativeAd");
        holder.AddComponent<Canvas>().SortOrder = PlaceholderSortOrder;
        var picture = UiBuilder.Image(holder, "NativePicture", UiColor.White);
        // The same 300 by 250 as the pictures from NativeRecords, so they are not stretched;
        // change both together. The pivot set next equals the anchor, which makes the offset a
        // margin of 16 from the corner.
        picture.Rect.Place(new(1f, 1f), new(-16, -16), new(300, 250));
        picture.Rect.Pivot = new(1f, 1f);
        picture.CornerRadius = 10;
        var random = picture.Object.AddComponent(new BannerRandom
        {
            Ads = PromotedTitles.NativeRecords(),
            StoreHost = StorePage.Origin(root.Game),
        });
        // Button, BannerRandom and image share one object here, unlike the banner, whose component
        // is on the holder.
        picture.Object.AddComponent<Button>().Clicked.Add(random.RateLinks);
        AdBadge(picture.Object);
        holder.SetActive(false);
        return holder;
    }

    /// <summary>
    /// Marks a placeholder as advertising; both placeholders call it after their own content
    /// exists.
    /// </summary>
    private static void AdBadge(SceneObject parent)
    {
        var badge = UiBuilder.Image(parent, "AdBadge", UiColor.FromHex(0xF59A23));
        badge.Rect.Place(new(0f, 0f), new(4, 4), new(30, 18));
        badge.Rect.Pivot = new(0f, 0f);
        badge.CornerRadius = 4;
        // The badge lies over a clickable picture, so it lets presses through; otherwise its
        // corner would not react.
        badge.BlocksPointer = false;
        UiBuilder.Text(badge.Object, "Text", "Ad", 13, TextAlign.Center, bold: true);
    }
}
