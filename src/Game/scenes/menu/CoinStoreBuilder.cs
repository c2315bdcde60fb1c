/*
 * Builds the store as a popup on a canvas of its own: a backdrop, a card that scales in, and two
 * buttons. The watch button is handed to AdPlacements together with Reward as the callback that
 * pays out. Closing destroys the canvas root, so the popup has to be built again for the next
 * visit.
 */
using System.Numerics;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Game.Scenes.Ads;
using CheckpointDrive.Kits.UiAnimation;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>The coin store: a cash offer for watching a video, over the store screen.</summary>
internal static class CoinStoreBuilder
{
    public static SceneObject Build(GameInstance game)
    {
        var canvas = UiBuilder.Canvas(game, "StoreMenu", sortOrder: 30);
        var root = canvas.Object;
        root.Tag = MenuTemplateNames.StoreTag;
        UiBuilder.Image(root, "Shade", MenuStyle.Shade);
        var card = MenuStyle.FittingCard(MenuStyle.CardAt(root, "Card", new(0.5f, 0.5f), Vector2.Zero, new(520, 360)));
        var animator = card.Object.AddComponent<UiAnimator>();
        animator.Intro = UiTween.Scale(0.22f, 0.8f);
        animator.PlayIntroOnEnable = true;
        var c = card.Object;
        MenuStyle.TextAt(c, "Heading", "GET CASH", new(0.5f, 0), new(0, 26), new(400, 56), 42, bold: true);
        MenuStyle.Coin(c, "Coin", new(0.5f, 0), new(0, 100), 90);
        MenuStyle.TextAt(c, "Offer", "Watch a short video for 500 cash", new(0.5f, 0), new(0, 204), new(440, 30), 22).Color = MenuStyle.Muted;
        // Created without a click action, unlike CLOSE below; AttachToCoinStore gets the button,
        // the payout callback and the popup manager found in the game.
        var watch = UiBuilder.Button(c, "WatchVideo", "WATCH +500");
        watch.Rect.Place(new(0.5f, 1), new(-120, -30), new(220, 62));
        AdPlacements.AttachToCoinStore(watch, Reward, game.FindComponent<PopupManager>());
        MenuStyle.ButtonAt(c, "Close", "CLOSE", new(0.5f, 1), new(120, -30), new(200, 62), root.Destroy, secondary: true).AnswersBack = true;
        return root;
    }

    private static void Reward()
    {
        // Checked when the reward falls due rather than when the store is built, since the
        // inventory may be gone by then; in that case nothing is paid and nothing throws.
        if (!Component.IsMissing(InventoryManager.Instance))
        {
            InventoryManager.Instance!.RewardForWatchVideo();
        }
    }
}
