/*
 * Builds the title panel and connects its buttons to the PanelManager for moving between panels
 * and to the MenuManager for rating, exit and the chosen car. Build creates the widgets, registers
 * their compact places, and returns the panel with the video offer's button as an out value. The
 * two cards are made by helpers and then found again by name to get their compact places. The
 * progress card's helper also stores its two number texts on the MenuManager, so the panel must be
 * built before anything writes to them.
 */
using System.Numerics;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Kits.UiAnimation;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>The title panel: the game's name, play, garage, store, settings, rate, a cash offer and exit.</summary>
internal static class TitlePanelBuilder
{
    public static MenuPanel Build(SceneObject canvas, MenuManager menu, PanelManager nav, out Button videoOffer)
    {
        var panel = MenuStyle.Screen(canvas, "StartPanel", UiTween.Slide(0.3f, new(-80, 0)));
        var root = panel.Object;
        var compact = CompactArrangement.On(panel.Object.GetComponent<UiRect>()!);
        var title = MenuStyle.TextAt(root, "Title", "CHECKPOINT DRIVE", new(0, 0), new(70, 70), new(620, 80), 64, bold: true, align: TextAlign.Left);
        title.Effect = TextEffect.Shadow;
        var tagline = MenuStyle.TextAt(root, "Tagline", "Beat the clock. Hit every checkpoint. Park it perfectly.", new(0, 0), new(74, 150), new(620, 30), 20, align: TextAlign.Left);
        tagline.Effect = TextEffect.Shadow;
        compact.Add(title.Rect, new(0, 0), new(40, 20), new(560, 56), 44).Add(tagline.Rect, new(0, 0), new(42, 76), new(620, 24), 16);
        // The offset shared by the main buttons: anchored at the top left, they run down the
        // screen at 215, 310, 384 and 458. The last three are 60 high at steps of 74, which leaves
        // 14 between them.
        var column = new Vector2(0, 0);
        // Panels are opened by name, so this string has to match the name given to the target
        // panel; the compiler will not catch a mismatch.
        var play = MenuStyle.ButtonAt(root, "Play", "PLAY", column, new(70, 215), new(320, 78), () => nav.OpenPanel("StageSelectPanel", true));
        play.Label!.FontSize = 34;
        play.FocusFirst = true;
        compact.Add(play.Rect, new(0, 0), new(40, 116), new(320, 70));
        var garage = MenuStyle.ButtonAt(root, "Garage", "GARAGE", column, new(70, 310), new(320, 60), () => ShowGarage(menu, nav), secondary: true);
        var store = MenuStyle.ButtonAt(root, "Store", "STORE", column, new(70, 384), new(320, 60), () => nav.OpenPanel("StorePanel", true), secondary: true);
        var settings = MenuStyle.ButtonAt(root, "Settings", "SETTINGS", column, new(70, 458), new(320, 60), () => nav.OpenPanel("SettingsPanel", true), secondary: true);
        var rate = MenuStyle.ButtonAt(root, "Rate", "RATE US", new(0, 1), new(70, -60), new(154, 52), menu.RateUs, secondary: true);
        var exit = MenuStyle.ButtonAt(root, "Exit", "EXIT", new(0, 1), new(236, -60), new(154, 52), menu.ExitApp, secondary: true);
        // The compact layout folds the column into a grid of two, with buttons 155 wide at 40 and
        // 205 and so 10 apart. Rate leaves the bottom edge to take the grid's last cell, while
        // exit stays at the bottom.
        compact.Add(garage.Rect, new(0, 0), new(40, 198), new(155, 54)).Add(store.Rect, new(0, 0), new(205, 198), new(155, 54))
            .Add(settings.Rect, new(0, 0), new(40, 264), new(155, 54)).Add(rate.Rect, new(0, 0), new(205, 264), new(155, 54))
            .Add(exit.Rect, new(0, 1), new(40, -20), new(150, 52));
        // Both cards have to exist before the compact places below are added, because those look
        // them up by name and assume that they are found. Renaming a card in its helper means
        // changing the lookup too.
        videoOffer = BuildVideoOffer(root);
        BuildProgressCard(root, menu);
        // The compact progress card starts at 202, just past the exit button, which ends at 40 +
        // 150 = 190; widening either one uses up that gap of 12.
        compact.Add(root.Find("VideoOffer")!.GetComponent<UiRect>()!, new(1, 1), new(-20, -20), new(300, 96))
            .Add(root.Find("ProgressCard")!.GetComponent<UiRect>()!, new(0, 1), new(202, -20), new(322, 96));
        return panel;
    }

    /// <summary>
    /// Opens the garage panel first and then passes the current TruckSelection back to ChangeCar,
    /// so the garage starts from the car already chosen.
    /// </summary>
    private static void ShowGarage(MenuManager menu, PanelManager nav)
    {
        nav.OpenPanel("CarSelectPanel", true);
        menu.ChangeCar(MenuManager.TruckSelection);
    }

    // The button is bound by the ad placements, which make it a video offer paying through WatchVIdeo.
    private static Button BuildVideoOffer(SceneObject root)
    {
        var card = MenuStyle.CardAt(root, "VideoOffer", new(1, 1), new(-40, -40), new(300, 96));
        MenuStyle.Coin(card.Object, "Coin", new(0, 0.5f), new(18, 0), 52);
        MenuStyle.TextAt(card.Object, "Offer", "FREE CASH", new(0, 0), new(84, 14), new(190, 26), 20, bold: true, align: TextAlign.Left);
        // Made without a click action, unlike the panel's other buttons. It goes out through
        // Build's out parameter so that the caller can have it bound, and until then a click does
        // nothing here.
        var button = UiBuilder.Button(card.Object, "WatchVideo", "WATCH +500");
        button.Rect.Place(new(0, 1), new(84, -12), new(196, 40));
        button.Label!.FontSize = 19;
        return button;
    }

    /// <summary>
    /// The headings are plain labels, while the two numbers below them are kept on the MenuManager
    /// so it can change them. Both start at 1 as placeholders for the first stage.
    /// </summary>
    private static void BuildProgressCard(SceneObject root, MenuManager menu)
    {
        var card = MenuStyle.CardAt(root, "ProgressCard", new(0, 1), new(420, -40), new(330, 96));
        MenuStyle.TextAt(card.Object, "CareerLabel", "CAREER BEST", new(0, 0), new(20, 16), new(140, 24), 17, align: TextAlign.Left).Color = MenuStyle.Muted;
        MenuStyle.TextAt(card.Object, "ParkingLabel", "PARKING BEST", new(0, 0), new(176, 16), new(140, 24), 17, align: TextAlign.Left).Color = MenuStyle.Muted;
        // Each number shares the left edge of its heading, 20 for career and 176 for parking, so a
        // heading and its number have to be moved together.
        menu.levelStageSelecltionText3 = MenuStyle.TextAt(card.Object, "levelStageSelecltionText3", "1", new(0, 0), new(20, 42), new(120, 40), 34, bold: true, align: TextAlign.Left);
        menu.parkingStageSelecltionText3 = MenuStyle.TextAt(card.Object, "parkingStageSelecltionText3", "1", new(0, 0), new(176, 42), new(120, 40), 34, bold: true, align: TextAlign.Left);
        menu.levelStageSelecltionText3.Color = MenuStyle.Gold;
        menu.parkingStageSelecltionText3.Color = MenuStyle.Sky;
    }
}
