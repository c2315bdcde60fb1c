/*
 * Builds the garage panel and hands MenuManager the parts it drives: a details card, a class
 * ribbon and a price per vehicle, plus the texts and buttons of the bottom bar. The cards lie on
 * top of one another, as do the ribbons, with only the first vehicle's switched on, so another
 * vehicle is shown by switching objects instead of rebuilding. Parts are placed for the wide
 * layout first and then registered with CompactArrangement, which swaps them between the two
 * layouts.
 */
using System.Globalization;
using System.Numerics;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Kits.UiAnimation;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>The garage: the vehicle on the turntable, its details card, price, lock status, arrows, select and unlock.</summary>
internal static class GarageBuilder
{
    /// <summary>
    /// The order has to match the values array in DetailsCard, which is read with the same index;
    /// each word also serves as an object name.
    /// </summary>
    private static readonly string[] Ratings = ["SPEED", "ACCELERATION", "HANDLING", "BRAKING"];

    public static MenuPanel Build(SceneObject canvas, MenuManager menu, PanelManager nav)
    {
        var panel = MenuStyle.Screen(canvas, "CarSelectPanel", UiTween.Slide(0.28f, new(0, 60)));
        var root = panel.Object;
        // Registered parts change place as a group, so a new part of this screen needs its own Add
        // call or it keeps its wide position among the tight ones.
        var compact = CompactArrangement.On(panel.Object.GetComponent<UiRect>()!);
        var heading = MenuStyle.TextAt(root, "Heading", "GARAGE", new(0, 0), new(60, 40), new(400, 60), 48, bold: true, align: TextAlign.Left);
        heading.Effect = TextEffect.Shadow;
        compact.Add(heading.Rect, new(0, 0), new(40, 20), new(200, 50), 40);
        // v is the vehicle number counted from one, and its roster entry is v - 1. The three lists
        // are appended to in step and not cleared, so they must be empty on entry for element v -
        // 1 of each to belong to vehicle v.
        for (var v = 1; v <= VehicleRoster.All.Length; v++)
        {
            menu.vehicleDetails.Add(DetailsCard(root, v, VehicleRoster.All[v - 1], compact));
            // Despite the list's name, what goes into buyButtons here is the coloured class
            // ribbon, which has no click action.
            menu.buyButtons.Add(ClassRibbon(root, v, VehicleRoster.All[v - 1], compact));
            menu.vehiclePrice.Add(VehicleRoster.All[v - 1].Price);
        }

        BuildBottomBar(root, menu, nav, compact);
        return panel;
    }

    // In a short room the card, its ratings and the class ribbon below it close up above the bottom bar.
    private static SceneObject DetailsCard(SceneObject root, int number, VehicleRoster.Entry entry, CompactArrangement compact)
    {
        // The card ends at 130 + 330 = 460, just above the ribbon at 474. In the tight layout it
        // ends at 76 + 236 = 312, above the ribbon at 318, so a change of height has to be checked
        // against both.
        var card = MenuStyle.CardAt(root, "Details" + number.ToString(CultureInfo.InvariantCulture), new(0, 0), new(60, 130), new(400, 330));
        var name = MenuStyle.TextAt(card.Object, "Name", entry.Name.ToUpperInvariant(), new(0, 0), new(28, 22), new(344, 44), 32, bold: true, align: TextAlign.Left);
        // The total is the literal 8 and is not taken from VehicleRoster.All, so it has to be kept
        // in step with the roster's length.
        var count = MenuStyle.TextAt(card.Object, "Number", number.ToString(CultureInfo.InvariantCulture) + " / 8", new(1, 0), new(-28, 30), new(80, 26), 18, align: TextAlign.Right);
        count.Color = MenuStyle.Muted;
        compact.Add(card.Rect, new(0, 0), new(40, 76), new(380, 236)).Add(name.Rect, new(0, 0), new(24, 14), new(300, 34), 26)
            .Add(count.Rect, new(1, 0), new(-24, 20), new(80, 24), 16);
        var values = new[] { entry.Speed, entry.Acceleration, entry.Handling, entry.Braking };
        for (var i = 0; i < Ratings.Length; i++)
        {
            // Wide rows start at 92, 150, 208 and 266, and the last bar ends at 266 + 26 + 18 =
            // 310 inside the 330 high card. The tight rows below start at 58 and step by 44, so
            // the last bar ends at 190 + 21 + 14 = 225 of 236.
            var y = 92 + (i * 58);
            var label = MenuStyle.TextAt(card.Object, Ratings[i], Ratings[i], new(0, 0), new(28, y), new(340, 22), 16, align: TextAlign.Left);
            label.Color = MenuStyle.Muted;
            // The rect to place belongs to the parent of the object FillBar returns, hence the
            // step up; placing the returned object itself would move the inner part alone.
            var bar = UiBuilder.FillBar(card.Object, Ratings[i] + "Bar", values[i]).Object.Parent!.GetComponent<UiRect>()!;
            bar.Place(new(0, 0), new(28, y + 26), new(344, 18));
            var tightY = 58 + (i * 44);
            compact.Add(label.Rect, new(0, 0), new(24, tightY), new(330, 20), 15).Add(bar, new(0, 0), new(24, tightY + 21), new(330, 14));
        }

        card.Object.SetActive(number == 1);
        return card.Object;
    }

    private static SceneObject ClassRibbon(SceneObject root, int number, VehicleRoster.Entry entry, CompactArrangement compact)
    {
        var ribbon = UiBuilder.Image(root, "Class" + number.ToString(CultureInfo.InvariantCulture), entry.PaintColor.ToUi());
        ribbon.Rect.Place(new(0, 0), new(60, 474), new(180, 40));
        // Must come after Place, because Add copies the rect's current placement as the one to
        // restore in a wide room.
        compact.Add(ribbon.Rect, new(0, 0), new(40, 318), new(180, 38));
        ribbon.CornerRadius = 20;
        ribbon.Gradient = 0.3f;
        MenuStyle.TextAt(ribbon.Object, "Text", entry.Class, new(0.5f, 0.5f), Vector2.Zero, new(160, 30), 18, bold: true);
        ribbon.Object.SetActive(number == 1);
        return ribbon.Object;
    }

    private static void BuildBottomBar(SceneObject root, MenuManager menu, PanelManager nav, CompactArrangement compact)
    {
        var bar = MenuStyle.CardAt(root, "GarageBar", new(0.5f, 1), new(0, -30), new(900, 110));
        var b = bar.Object;
        var previous = MenuStyle.ButtonAt(b, "Previous", "<", new(0, 0.5f), new(20, 0), new(80, 70), menu.Previous, secondary: true);
        previous.Label!.FontSize = 40;
        var next = MenuStyle.ButtonAt(b, "Next", ">", new(1, 0.5f), new(-20, 0), new(80, 70), menu.Next, secondary: true);
        next.Label!.FontSize = 40;
        menu.statusText = MenuStyle.TextAt(b, "statusText", "UnLocked", new(0, 0), new(124, 20), new(220, 34), 28, bold: true, align: TextAlign.Left);
        var coin = MenuStyle.Coin(b, "Coin", new(0, 1), new(124, -18), 30);
        menu.priceText = MenuStyle.TextAt(b, "priceText", string.Empty, new(0, 1), new(164, -16), new(180, 34), 28, bold: true, align: TextAlign.Left);
        var wallet = MenuStyle.TextAt(b, "CashLabel", "YOUR CASH", new(0.5f, 0), new(-40, 22), new(160, 22), 16);
        wallet.Color = MenuStyle.Muted;
        menu.scoreText2 = MenuStyle.TextAt(b, "scoreText2", "0", new(0.5f, 0), new(-40, 48), new(160, 40), 30, bold: true);
        // SELECT and UNLOCK share one anchor, offset and size in both layouts, so they cover each
        // other and must be moved together. The menu keeps the object of each, which lets it
        // switch them separately.
        menu.SelectButton = MenuStyle.ButtonAt(b, "SelectButton", "SELECT", new(1, 0.5f), new(-124, 0), new(220, 70), () => nav.OpenPanel("StageSelectPanel", true)).Object;
        menu.UnlockButton = MenuStyle.ButtonAt(b, "UnlockButton", "UNLOCK", new(1, 0.5f), new(-124, 0), new(220, 70), menu.UnlockCars).Object;
        menu.UnlockButton.GetComponent<Button>()!.NormalColor = UiColor.FromHex(0x2FA85A);
        var back = MenuStyle.ButtonAt(root, "Back", "BACK", new(0, 1), new(40, -57), new(130, 56), () => nav.OpenPanel("StartPanel", true), secondary: true);
        back.AnswersBack = true;
        var notice = MenuStyle.CardAt(root, "NotEnough", new(0.5f, 1), new(0, -160), new(420, 60));
        // Runs once the wide placements and font sizes are set, since Add records them as they are
        // now. Leaving out the font size keeps the wide one. BACK changes corners here, from the
        // bottom left to the top right. The notice's text needs no entry, because its 380 by 40
        // still fits the tight 400 by 50 card.
        compact.Add(bar.Rect, new(0.5f, 1), new(0, -16), new(810, 100))
            .Add(previous.Rect, new(0, 0.5f), new(16, 0), new(70, 64)).Add(next.Rect, new(1, 0.5f), new(-16, 0), new(70, 64))
            .Add(menu.statusText.Rect, new(0, 0), new(100, 14), new(200, 32), 26).Add(coin.Rect, new(0, 1), new(100, -16), new(30, 30))
            .Add(menu.priceText.Rect, new(0, 1), new(136, -14), new(170, 32), 26)
            .Add(wallet.Rect, new(0.5f, 0), new(-30, 16), new(140, 20), 15).Add(menu.scoreText2.Rect, new(0.5f, 0), new(-30, 40), new(140, 36), 28)
            .Add(menu.SelectButton.GetComponent<UiRect>()!, new(1, 0.5f), new(-100, 0), new(200, 64))
            .Add(menu.UnlockButton.GetComponent<UiRect>()!, new(1, 0.5f), new(-100, 0), new(200, 64))
            .Add(back.Rect, new(1, 0), new(-260, 20), new(130, 52)).Add(notice.Rect, new(1, 1), new(-20, -124), new(400, 50));
        MenuStyle.TextAt(notice.Object, "Text", "Not enough cash for this vehicle", new(0.5f, 0.5f), Vector2.Zero, new(380, 40), 22);
        // Starts hidden; the menu holds the reference and can show it when a purchase is refused.
        notice.Object.SetActive(false);
        menu.NotEnough = notice.Object;
    }
}
