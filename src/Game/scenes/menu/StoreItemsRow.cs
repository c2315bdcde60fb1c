/*
 * Lays out the store's bottom row of five buttons and wires their clicks to the InventoryManager
 * it is given. The two item buttons come from a shared helper that returns their count texts, and
 * these go into the manager's fields. Each button is then given a second place in the compact
 * arrangement, so a button added here needs both placements.
 */
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>The store screen's bottom row: the two counted items, the cash offer, back and play.</summary>
internal static class StoreItemsRow
{
    public static void Build(SceneObject s, InventoryManager inventory, CompactArrangement compact)
    {
        var back = MenuStyle.ButtonAt(s, "Back", "BACK", new(0, 1), new(60, -40), new(170, 60), inventory.BackToMenu, secondary: true);
        back.AnswersBack = true;
        // Left edges keep 20 units between neighbours: 60 + 170 + 20 = 250, 250 + 210 + 20 = 480
        // and 480 + 210 + 20 = 710.
        inventory.totalMedikitsText = ItemButton(s, "RepairKits", "REPAIR KITS", 250, inventory.ShowMedikitPanel);
        inventory.totalGranadesText = ItemButton(s, "NitroBoosts", "NITRO BOOSTS", 480, inventory.ShowGrandesPanel);
        var freeCash = MenuStyle.ButtonAt(s, "FreeCash", "FREE CASH", new(0, 1), new(710, -40), new(200, 60), inventory.AddCashWatchVideo, secondary: true);
        var play = MenuStyle.ButtonAt(s, "Play", "PLAY", new(1, 1), new(-60, -40), new(220, 60), inventory.Play);
        // The item buttons are reached as the parents of their count texts, so nesting a count
        // deeper would make this place the wrong object.
        compact.Add(back.Rect, new(0, 1), new(20, -16), new(110, 52))
            .Add(inventory.totalMedikitsText.Object.Parent!.GetComponent<UiRect>()!, new(0, 1), new(140, -16), new(180, 52))
            .Add(inventory.totalGranadesText.Object.Parent!.GetComponent<UiRect>()!, new(0, 1), new(330, -16), new(190, 52))
            .Add(freeCash.Rect, new(0, 1), new(530, -16), new(140, 52)).Add(play.Rect, new(1, 1), new(-20, -16), new(140, 52));
    }

    private static UiText ItemButton(SceneObject s, string name, string label, float x, Action open)
    {
        var button = MenuStyle.ButtonAt(s, name, label, new(0, 1), new(x, -40), new(210, 60), open, secondary: true);
        button.Label!.Rect.Stretch(14, 0, 50, 0);
        var count = MenuStyle.TextAt(button.Object, "Count", "0", new(1, 0.5f), new(-12, 0), new(40, 30), 22, bold: true, align: TextAlign.Right);
        count.Color = MenuStyle.Gold;
        return count;
    }
}
