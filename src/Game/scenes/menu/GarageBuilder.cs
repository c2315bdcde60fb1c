using System.Globalization;
using System.Numerics;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Kits.UiAnimation;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>The garage: the vehicle on the turntable, its details card, price, lock status, arrows, select and unlock.</summary>
internal static class GarageBuilder
{
    private static readonly string[] Ratings = ["SPEED", "ACCELERATION", "HANDLING", "BRAKING"];

    public static MenuPanel Build(SceneObject canvas, MenuManager menu, PanelManager nav)
    {
        var panel = MenuStyle.Screen(canvas, "CarSelectPanel", UiTween.Slide(0.28f, new(0, 60)));
        var root = panel.Object;
        MenuStyle.TextAt(root, "Heading", "GARAGE", new(0, 0), new(60, 40), new(400, 60), 48, bold: true, align: TextAlign.Left).Effect = TextEffect.Shadow;
        for (var v = 1; v <= VehicleRoster.All.Length; v++)
        {
            menu.vehicleDetails.Add(DetailsCard(root, v, VehicleRoster.All[v - 1]));
            menu.buyButtons.Add(ClassRibbon(root, v, VehicleRoster.All[v - 1]));
            menu.vehiclePrice.Add(VehicleRoster.All[v - 1].Price);
        }

        BuildBottomBar(root, menu, nav);
        return panel;
    }

    private static SceneObject DetailsCard(SceneObject root, int number, VehicleRoster.Entry entry)
    {
        var card = MenuStyle.CardAt(root, "Details" + number.ToString(CultureInfo.InvariantCulture), new(0, 0), new(60, 130), new(400, 330));
        MenuStyle.TextAt(card.Object, "Name", entry.Name.ToUpperInvariant(), new(0, 0), new(28, 22), new(344, 44), 32, bold: true, align: TextAlign.Left);
        var count = MenuStyle.TextAt(card.Object, "Number", number.ToString(CultureInfo.InvariantCulture) + " / 8", new(1, 0), new(-28, 30), new(80, 26), 18, align: TextAlign.Right);
        count.Color = MenuStyle.Muted;
        var values = new[] { entry.Speed, entry.Acceleration, entry.Handling, entry.Braking };
        for (var i = 0; i < Ratings.Length; i++)
        {
            var y = 92 + (i * 58);
            MenuStyle.TextAt(card.Object, Ratings[i], Ratings[i], new(0, 0), new(28, y), new(340, 22), 16, align: TextAlign.Left).Color = MenuStyle.Muted;
            var bar = UiBuilder.FillBar(card.Object, Ratings[i] + "Bar", values[i]);
            bar.Object.Parent!.GetComponent<UiRect>()!.Place(new(0, 0), new(28, y + 26), new(344, 18));
        }

        card.Object.SetActive(number == 1);
        return card.Object;
    }

    private static SceneObject ClassRibbon(SceneObject root, int number, VehicleRoster.Entry entry)
    {
        var ribbon = UiBuilder.Image(root, "Class" + number.ToString(CultureInfo.InvariantCulture), entry.PaintColor.ToUi());
        ribbon.Rect.Place(new(0, 0), new(60, 474), new(180, 40));
        ribbon.CornerRadius = 20;
        ribbon.Gradient = 0.3f;
        MenuStyle.TextAt(ribbon.Object, "Text", entry.Class, new(0.5f, 0.5f), Vector2.Zero, new(160, 30), 18, bold: true);
        ribbon.Object.SetActive(number == 1);
        return ribbon.Object;
    }

    private static void BuildBottomBar(SceneObject root, MenuManager menu, PanelManager nav)
    {
        var bar = MenuStyle.CardAt(root, "GarageBar", new(0.5f, 1), new(0, -30), new(900, 110));
        var b = bar.Object;
        MenuStyle.ButtonAt(b, "Previous", "<", new(0, 0.5f), new(20, 0), new(80, 70), menu.Previous, secondary: true).Label!.FontSize = 40;
        MenuStyle.ButtonAt(b, "Next", ">", new(1, 0.5f), new(-20, 0), new(80, 70), menu.Next, secondary: true).Label!.FontSize = 40;
        menu.statusText = MenuStyle.TextAt(b, "statusText", "UnLocked", new(0, 0), new(124, 20), new(220, 34), 28, bold: true, align: TextAlign.Left);
        MenuStyle.Coin(b, "Coin", new(0, 1), new(124, -18), 30);
        menu.priceText = MenuStyle.TextAt(b, "priceText", string.Empty, new(0, 1), new(164, -16), new(180, 34), 28, bold: true, align: TextAlign.Left);
        var wallet = MenuStyle.TextAt(b, "CashLabel", "YOUR CASH", new(0.5f, 0), new(-40, 22), new(160, 22), 16);
        wallet.Color = MenuStyle.Muted;
        menu.scoreText2 = MenuStyle.TextAt(b, "scoreText2", "0", new(0.5f, 0), new(-40, 48), new(160, 40), 30, bold: true);
        menu.SelectButton = MenuStyle.ButtonAt(b, "SelectButton", "SELECT", new(1, 0.5f), new(-124, 0), new(220, 70), () => nav.OpenPanel("StageSelectPanel", true)).Object;
        menu.UnlockButton = MenuStyle.ButtonAt(b, "UnlockButton", "UNLOCK", new(1, 0.5f), new(-124, 0), new(220, 70), menu.UnlockCars).Object;
        menu.UnlockButton.GetComponent<Button>()!.NormalColor = UiColor.FromHex(0x2FA85A);
        MenuStyle.ButtonAt(root, "Back", "BACK", new(0, 1), new(40, -57), new(130, 56), () => nav.OpenPanel("StartPanel", true), secondary: true).AnswersBack = true;
        var notice = MenuStyle.CardAt(root, "NotEnough", new(0.5f, 1), new(0, -160), new(420, 60));
        MenuStyle.TextAt(notice.Object, "Text", "Not enough cash for this vehicle", new(0.5f, 0.5f), Vector2.Zero, new(380, 40), 22);
        notice.Object.SetActive(false);
        menu.NotEnough = notice.Object;
    }
}
