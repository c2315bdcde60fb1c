/*
 * Builds the same popup for either of two item records, which supply its texts, tag, colour and
 * stored key. The record's Second flag decides which InventoryManager methods the buttons reach.
 * Collecting goes through the inventory, after which the badge is read again from the preferences;
 * closing also goes through it, or destroys the panel directly when there is no inventory.
 */
using System.Numerics;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Kits.UiAnimation;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>The panels of the two counted items: repair kits and nitro boosts, each free to collect one at a time.</summary>
internal static class ItemPanelBuilder
{
    /// <summary>
    /// The final false routes Collect and Close to the medikit methods, while the record below uses
    /// true for the grenade ones. The key names the preference that the badge shows, so it has to
    /// be the one the inventory writes for the count to move.
    /// </summary>
    public static readonly Item RepairKits = new("MedikitPanel", MenuTemplateNames.MedikitTag, "REPAIR KITS", "Patch up your vehicle between checkpoints.", "TotalMedikits", UiColor.FromHex(0x3BD16F), false);

    public static readonly Item NitroBoosts = new("GranadePanel", MenuTemplateNames.GranadeTag, "NITRO BOOSTS", "A short burst of speed for the long straights.", "TotalGranades", UiColor.FromHex(0x4FB3FF), true);

    public static SceneObject Build(GameInstance game, Item item)
    {
        var canvas = UiBuilder.Canvas(game, item.Name, sortOrder: 30);
        var root = canvas.Object;
        root.Tag = item.Tag;
        UiBuilder.Image(root, "Shade", MenuStyle.Shade);
        var card = MenuStyle.FittingCard(MenuStyle.CardAt(root, "Card", new(0.5f, 0.5f), Vector2.Zero, new(520, 340)));
        var animator = card.Object.AddComponent<UiAnimator>();
        animator.Intro = UiTween.Slide(0.22f, new(0, 50));
        animator.PlayIntroOnEnable = true;
        var c = card.Object;
        MenuStyle.TextAt(c, "Heading", item.Title, new(0.5f, 0), new(0, 26), new(440, 56), 40, bold: true);
        MenuStyle.TextAt(c, "About", item.About, new(0.5f, 0), new(0, 92), new(440, 30), 20).Color = MenuStyle.Muted;
        var badge = UiBuilder.Image(c, "Badge", item.Color);
        badge.Rect.Place(new(0.5f, 0), new(0, 140), new(96, 96));
        // Half of the 96 unit side, which rounds the square badge into a circle; change both
        // together.
        badge.CornerRadius = 48;
        badge.Gradient = 0.3f;
        // A key that was not stored yet shows as 0. The text is kept in a local so that the
        // collect button can update it.
        var count = MenuStyle.TextAt(badge.Object, "Count", game.Preferences.GetInt(item.Key, 0).ToString(System.Globalization.CultureInfo.InvariantCulture), new(0.5f, 0.5f), Vector2.Zero, new(80, 50), 40, bold: true);
        MenuStyle.ButtonAt(c, "Collect", "COLLECT ONE", new(0.5f, 1), new(-120, -26), new(220, 60), () => Collect(item, count));
        MenuStyle.ButtonAt(c, "Close", "CLOSE", new(0.5f, 1), new(120, -26), new(200, 60), () => Close(item, root), secondary: true).AnswersBack = true;
        return root;
    }

    private static void Collect(Item item, UiText count)
    {
        // Without an inventory the click does nothing and the count stays as it was.
        if (Component.IsMissing(InventoryManager.Instance))
        {
            return;
        }

        var inventory = InventoryManager.Instance!;
        if (item.Second)
        {
            inventory.GiveOneGrenade();
        }
        else
        {
            inventory.GiveOneMedikit();
        }

        // Read back from the preferences instead of adding one to the shown number, so the badge
        // follows what is stored after the call.
        count.Text = inventory.Game.Preferences.GetInt(item.Key).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static void Close(Item item, SceneObject root)
    {
        // The fallback keeps the panel closable without an inventory; with one, hiding is left to
        // the manager's method for this item, and the root is not touched here.
        if (Component.IsMissing(InventoryManager.Instance))
        {
            root.Destroy();
        }
        else if (item.Second)
        {
            InventoryManager.Instance!.HideGrandesPanel();
        }
        else
        {
            InventoryManager.Instance!.HideMedikitPanel();
        }
    }

    /// <summary>One counted item: its template object, tag, labels, stored key and colour.</summary>
    public sealed record Item(string Name, string Tag, string Title, string About, string Key, UiColor Color, bool Second);
}
