/*
 * Builds the store screen as one canvas whose backdrop carries an InventoryManager, and fills that
 * manager's fields with the texts, bars, pictures and buttons it works on. Build calls one step
 * per region of the screen, passing the same manager and CompactArrangement along. The display
 * step has to run before the strip step, because it creates the StoreElements array that the strip
 * loops over and completes. Widgets get their normal place when made, and many get a second one
 * through the compact arrangement. Clicks go to the manager's methods.
 */
using System.Globalization;
using System.Numerics;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Kits.UiAnimation;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>The store screen template: the vehicles for sale with their ratings, a strip to pick from, items and cash offers.</summary>
internal static class StoreScreenBuilder
{
    /// <summary>
    /// Fixes the order of the rating bars: BuildRatings puts bar i under label i and then hands the
    /// bars out by index, so reordering these names alone would show values under the wrong labels.
    /// </summary>
    private static readonly string[] Ratings = ["SPEED", "ACCELERATION", "HANDLING", "BRAKING"];

    public static SceneObject Build(GameInstance game)
    {
        var canvas = UiBuilder.Canvas(game, "InventoryMenu", sortOrder: 20);
        var root = canvas.Object;
        // StoreScreenLauncher looks for this tag and creates a store only when it finds none;
        // without the tag, showing the panel again would add a second store.
        root.Tag = MenuTemplateNames.InventoryTag;
        // Opaque, in the colours the showroom gave it through a nearly opaque backdrop (lighter where the sky
        // was): nothing shows through it, so the showroom is not drawn under it at all.
        var screen = UiBuilder.Image(root, "Backdrop", UiColor.FromHex(0x141B26));
        screen.Gradient = 0.13f;
        var compact = CompactArrangement.On(screen.Rect);
        var animator = screen.Object.AddComponent<UiAnimator>();
        animator.Intro = UiTween.Fade(0.2f);
        animator.PlayIntroOnEnable = true;
        var s = screen.Object;
        var inventory = s.AddComponent<InventoryManager>();
        var heading = MenuStyle.TextAt(s, "Heading", "STORE", new(0, 0), new(60, 36), new(300, 60), 48, bold: true, align: TextAlign.Left);
        heading.Effect = TextEffect.Shadow;
        compact.Add(heading.Rect, new(0, 0), new(40, 18), new(200, 50), 40);
        BuildCash(s, inventory, compact);
        BuildDisplay(s, inventory, compact);
        BuildRatings(s, inventory, compact);
        // Reads the StoreElements that BuildDisplay assigned, so it cannot move above that call.
        BuildStrip(s, inventory, compact);
        StoreItemsRow.Build(s, inventory, compact);
        BuildDialogue(s, inventory);
        return root;
    }

    private static void BuildCash(SceneObject s, InventoryManager inventory, CompactArrangement compact)
    {
        // Inside the 250 wide pill the coin spans 12 to 48, the amount 58 to 188, and the plus
        // button 198 to 242, so a longer amount has only 10 units to spare before the button.
        var pill = MenuStyle.CardAt(s, "CashPill", new(1, 0), new(-40, 40), new(250, 56));
        compact.Add(pill.Rect, new(1, 0), new(-20, 16), new(250, 56));
        MenuStyle.Coin(pill.Object, "Coin", new(0, 0.5f), new(12, 0), 36);
        inventory.TotalCash = MenuStyle.TextAt(pill.Object, "TotalCash", "0", new(0, 0.5f), new(58, 0), new(130, 40), 28, bold: true, align: TextAlign.Left);
        MenuStyle.ButtonAt(pill.Object, "GetCash", "+", new(1, 0.5f), new(-8, 0), new(44, 40), inventory.ShowStore).Label!.FontSize = 30;
    }

    // In a short room the two cards, the strip and the bottom row close up; the vehicle's picture shrinks with its card.
    private static void BuildDisplay(SceneObject s, InventoryManager inventory, CompactArrangement compact)
    {
        var stage = MenuStyle.CardAt(s, "Display", new(0, 0), new(60, 120), new(620, 330));
        inventory._NameText = MenuStyle.TextAt(stage.Object, "_NameText", string.Empty, new(0, 0), new(28, 20), new(420, 44), 34, bold: true, align: TextAlign.Left);
        compact.Add(stage.Rect, new(0, 0), new(40, 80), new(460, 236)).Add(inventory._NameText.Rect, new(0, 0), new(20, 12), new(340, 36), 28);
        // Collects one element per roster entry in roster order. The strip depends on this, since
        // it uses the same index for the roster, the elements and ShowGun.
        var elements = new List<_StoreElementProperties>();
        for (var i = 0; i < VehicleRoster.All.Length; i++)
        {
            var entry = VehicleRoster.All[i];
            // Vehicle numbers start at 1 while the roster index starts at 0, so entry 0 gets the
            // picture of vehicle 1.
            var picture = VehiclePicture.Build(stage.Object, "Element" + i.ToString(CultureInfo.InvariantCulture), i + 1);
            // The pictures all lie on the same spot of the card, so they start hidden; otherwise
            // they would be drawn over one another.
            picture.SetActive(false);
            // The glow and shadow have fixed sizes of their own, so they need compact places too;
            // shrinking the picture's root alone would leave them at 380 and 330 wide.
            compact.Add(picture.GetComponent<UiRect>()!, new(0.5f, 0.5f), new(0, 22), new(280, 140))
                .Add(picture.Find("Glow")!.GetComponent<UiRect>()!, new(0.5f, 0.5f), Vector2.Zero, new(280, 140))
                .Add(picture.Find("Shadow")!.GetComponent<UiRect>()!, new(0.5f, 1), new(0, -8), new(240, 18));
            // The element's field names do not match what the store shows: Damage carries speed,
            // FireRate acceleration, ClipSize handling and Range braking. The bars in BuildRatings
            // follow the same pairing.
            elements.Add(new _StoreElementProperties
            {
                _Name = entry.Name,
                _Price = entry.Price,
                _Element = picture,
                Damage = entry.Speed,
                FireRate = entry.Acceleration,
                ClipSize = entry.Handling,
                Range = entry.Braking,
            });
        }

        inventory.StoreElements = [.. elements];
        var previous = MenuStyle.ButtonAt(stage.Object, "Previous", "<", new(0, 0.5f), new(16, 20), new(60, 60), inventory.Previous, secondary: true);
        previous.Label!.FontSize = 34;
        var next = MenuStyle.ButtonAt(stage.Object, "Next", ">", new(1, 0.5f), new(-16, 20), new(60, 60), inventory.Next, secondary: true);
        next.Label!.FontSize = 34;
        // Groups the padlock and the coin under one object, so that switching LockText hides or
        // shows both. The price text and the buy button are children of the card instead, and have
        // to be switched separately.
        var lockMark = UiBuilder.Group(stage.Object, "LockText").Object;
        var padlock = MenuStyle.Padlock(lockMark, "Padlock", 30).GetComponent<UiRect>()!;
        padlock.Place(new(1, 0), new(-28, 24), new(30, 30));
        inventory.LockText = lockMark;
        var coin = MenuStyle.Coin(lockMark, "Coin", new(0, 1), new(28, -26), 34);
        inventory._PriceText = MenuStyle.TextAt(stage.Object, "_PriceText", string.Empty, new(0, 1), new(72, -24), new(200, 38), 30, bold: true, align: TextAlign.Left);
        var buy = MenuStyle.ButtonAt(stage.Object, "btnBuy", "BUY", new(1, 1), new(-24, -20), new(200, 60), inventory.Buy);
        inventory.btnBuy = buy.Object;
        compact.Add(previous.Rect, new(0, 0.5f), new(12, 10), new(52, 52)).Add(next.Rect, new(1, 0.5f), new(-12, 10), new(52, 52))
            .Add(padlock, new(1, 0), new(-20, 16), new(30, 30)).Add(coin.Rect, new(0, 1), new(20, -18), new(30, 30))
            .Add(inventory._PriceText.Rect, new(0, 1), new(58, -16), new(180, 34), 26).Add(buy.Rect, new(1, 1), new(-16, -12), new(170, 52));
    }

    private static void BuildRatings(SceneObject s, InventoryManager inventory, CompactArrangement compact)
    {
        var card = MenuStyle.CardAt(s, "Ratings", new(1, 0), new(-40, 120), new(520, 330));
        var heading = MenuStyle.TextAt(card.Object, "Heading", "PERFORMANCE", new(0, 0), new(30, 22), new(300, 34), 24, bold: true, align: TextAlign.Left);
        compact.Add(card.Rect, new(1, 0), new(-20, 80), new(320, 236)).Add(heading.Rect, new(0, 0), new(22, 14), new(260, 30), 20);
        var bars = new UiImage[Ratings.Length];
        for (var i = 0; i < Ratings.Length; i++)
        {
            // Rows are 60 apart, at 80, 140, 200 and 260. The last bar starts at 286 and ends at
            // 306, inside the card's 330; a fifth row would end at 366 and overflow.
            var y = 80 + (i * 60);
            var label = MenuStyle.TextAt(card.Object, Ratings[i], Ratings[i], new(0, 0), new(30, y), new(400, 22), 17, align: TextAlign.Left);
            label.Color = MenuStyle.Muted;
            bars[i] = UiBuilder.FillBar(card.Object, Ratings[i] + "Bar", 0f);
            var bar = bars[i].Object.Parent!.GetComponent<UiRect>()!;
            bar.Place(new(0, 0), new(30, y + 26), new(460, 20));
            // Compact rows are 44 apart, from 54 to 186. The last bar ends at 186 + 21 + 14 = 221,
            // inside the compact card's 236.
            var tightY = 54 + (i * 44);
            compact.Add(label.Rect, new(0, 0), new(22, tightY), new(276, 20), 15).Add(bar, new(0, 0), new(22, tightY + 21), new(276, 14));
        }

        // Assigned by position in Ratings: speed, acceleration, handling, braking. The braking bar
        // is reloadTimeBar, although its value sits in the element's Range.
        inventory.damageBar = bars[0];
        inventory.fireRateBar = bars[1];
        inventory.clipSizeBar = bars[2];
        inventory.reloadTimeBar = bars[3];
    }

    private static void BuildStrip(SceneObject s, InventoryManager inventory, CompactArrangement compact)
    {
        var holder = UiBuilder.Child(s, "scrollView");
        holder.Place(new(0.5f, 0), new(0, 470), new(1160, 110));
        compact.Add(holder, new(0.5f, 0), new(0, 324), new(810, 76));
        var scroll = UiBuilder.ScrollView(holder.Object, "Strip", horizontal: true);
        var auto = holder.Object.AddComponent<ScrollViewAutoScroll>();
        auto.scrollRect = scroll;
        auto.contentPanel = scroll.Content;
        for (var i = 0; i < inventory.StoreElements.Length; i++)
        {
            // A for loop shares one variable between its passes, so the click handler needs this
            // copy; capturing i would make every button pass the final count to ShowGun.
            var index = i;
            var entry = VehicleRoster.All[i];
            // Buttons are 180 wide at steps of 196, leaving gaps of 16: the first starts at 12,
            // the second at 208. The compact steps of 164 leave 10 between buttons 154 wide.
            var button = MenuStyle.ButtonAt(scroll.Content!.Object, "Pick" + i.ToString(CultureInfo.InvariantCulture), entry.Name, new(0, 0.5f), new(12 + (i * 196), 0), new(180, 80), () => inventory.ShowGun(index), secondary: true);
            button.Label!.FontSize = 19;
            compact.Add(button.Rect, new(0, 0.5f), new(8 + (i * 164), 0), new(154, 60), 0);
            // Completes the element made in BuildDisplay, which could not set this because the
            // strip's buttons did not exist yet.
            inventory.StoreElements[i]._Car_Button = button.Rect;
        }

        inventory.scrollView = holder.Object;
    }

    private static void BuildDialogue(SceneObject s, InventoryManager inventory)
    {
        var dialogue = MenuStyle.CardAt(s, "_DialoguePanel", new(0.5f, 0.5f), new(0, -40), new(460, 110));
        dialogue.Color = UiColor.FromHex(0x1B2433, 0.97f);
        MenuStyle.TextAt(dialogue.Object, "Message", string.Empty, new(0.5f, 0.5f), Vector2.Zero, new(420, 60), 32, bold: true);
        // Starts hidden with an empty message; the manager receives the panel object, not the text
        // inside it.
        dialogue.Object.SetActive(false);
        inventory._DialoguePanel = dialogue.Object;
    }
}
