/*
 * Builds the rate-us dialog from a template that has to be registered before CreateHidden can
 * produce one. Build lays out the card and hands the RateUsListener what it works on later: the
 * pulsing row, five rating visuals and the message panel. A tap on a star calls Close with that
 * star's index, which picks the visual at the same index in stars; the store button calls Rate
 * with the page address. The rating visuals and the message start hidden until the listener shows
 * them.
 */
using System.Numerics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Promo;

/// <summary>
/// The template "Menus/RateUsMenu": a dialog over the level-complete panel with five star buttons bound to
/// <see cref="RateUsListener.Close"/> (index 0..4), a button to the store page bound to
/// <see cref="RateUsListener.Rate"/>, and the hidden thank-you message.
/// </summary>
public static class RateUsMenu
{
    /// <summary>The template's resource path.</summary>
    public const string TemplatePath = "Menus/RateUsMenu";

    /// <summary>Registers the template with the game.</summary>
    public static void Register(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        game.Templates.Register(TemplatePath, Build);
    }

    /// <summary>
    /// Builds the dialog hidden while a level loads, so that offering it at the finish only shows it; null,
    /// with an error line, when the template is not registered.
    /// </summary>
    public static SceneObject? CreateHidden(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        var dialog = game.Templates.Create(TemplatePath);
        dialog?.SetActive(false);
        return dialog;
    }

    private static SceneObject Build(GameInstance game)
    {
        var theme = game.Ui.Theme;
        var canvas = UiBuilder.Canvas(game, "RateUsMenu", sortOrder: 40);
        var dim = UiBuilder.Image(canvas.Object, "Dim", UiColor.FromHex(0x05080D, 0.5f));
        var card = UiBuilder.Panel(dim.Object, "Card");
        card.Rect.Place(new(0.5f, 0.5f), Vector2.Zero, new(600, 380));
        card.Rect.KeepInside = UiMargins.All(12);
        var title = UiBuilder.Text(card.Object, "Title", "ENJOYING THE RIDE?", theme.HeadingSize, bold: true);
        title.Rect.Place(new(0.5f, 0f), new(0, 26), new(540, 44));
        var ask = UiBuilder.Text(card.Object, "Question", "Tap a star to rate Checkpoint Drive", theme.BodySize);
        ask.Rect.Place(new(0.5f, 0f), new(0, 76), new(540, 34));
        ask.Color = theme.MutedText;
        // Added before the stars, whose click handlers capture it, and placed on the root object
        // that Build returns, so that its DestroyObject removes the whole dialog.
        var listener = canvas.Object.AddComponent<RateUsListener>();
        var row = UiBuilder.Child(card.Object, "Stars");
        row.Place(new(0.5f, 0f), new(0, 124), new(440, 84));
        // The pulse belongs on the row's own object: it reads the UiRect there for the pivot and
        // gathers the widgets beneath it, hidden rating stars included.
        listener.anim = row.Object.AddComponent<StarPulse>();
        listener.stars = StarButtons(row.Object, listener, theme);
        var store = UiBuilder.Button(card.Object, "RateButton", "RATE IN STORE");
        store.Rect.Place(new(0.5f, 1f), new(0, -34), new(320, 62));
        store.Rect.Pivot = new(0.5f, 1f);
        // Worked out once while building, so a store setting changed afterwards does not reach a
        // dialog that already exists.
        var address = StorePage.Address(game);
        store.Clicked.Add(() => listener.Rate(address));
        listener._DialoguePanel = Dialogue(card.Object, theme);
        canvas.Object.AddComponent<ModalPanel>();
        return canvas.Object;
    }

    private static SceneObject?[] StarButtons(SceneObject row, RateUsListener listener, UiTheme theme)
    {
        var empty = StarTexture.Create(UiColor.FromHex(0x59606E));
        var full = StarTexture.Create(UiColor.FromHex(0xFFC83D));
        var visuals = new SceneObject?[5];
        for (var i = 0; i < 5; i++)
        {
            // Each handler needs its own copy: a for loop has a single i, so capturing it would
            // make every star call Close(5), which matches no visual.
            var index = i;
            var rect = UiBuilder.Child(row, "Star" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            // Stars are 80 wide and start 88 apart: the first spans 2 to 82, the last 354 to 434
            // of the row's 440. RatingVisual repeats this formula, so both must change together.
            rect.Place(new(0f, 0.5f), new((i * 88) + 2, 0), new(80, 80));
            rect.Pivot = new(0f, 0.5f);
            var button = rect.Object.AddComponent<Button>();
            button.Shadow = false;
            button.NormalColor = UiColor.Transparent;
            button.HoverColor = theme.Accent.WithAlpha(0.25f);
            button.PressedColor = theme.Accent.WithAlpha(0.4f);
            UiBuilder.Image(rect.Object, "Outline", UiColor.White, empty).PreserveAspect = true;
            button.Clicked.Add(() => listener.Close(index));
            visuals[i] = RatingVisual(row, i, full);
        }

        return visuals;
    }

    /// <summary>
    /// Holds rating + 1 full stars over the outlines; rating 2 puts them at 2, 90 and 178.
    /// </summary>
    private static SceneObject RatingVisual(SceneObject row, int rating, UiTexture full)
    {
        var visual = UiBuilder.Group(row, "Rating" + (rating + 1).ToString(System.Globalization.CultureInfo.InvariantCulture)).Object;
        for (var k = 0; k <= rating; k++)
        {
            var star = UiBuilder.Image(visual, "Full", UiColor.White, full);
            star.Rect.Place(new(0f, 0.5f), new((k * 88) + 2, 0), new(80, 80));
            star.Rect.Pivot = new(0f, 0.5f);
            star.BlocksPointer = false;
        }

        visual.SetActive(false);
        return visual;
    }

    private static SceneObject Dialogue(SceneObject card, UiTheme theme)
    {
        var panel = UiBuilder.Panel(card, "_DialoguePanel");
        panel.Rect.Stretch(10, 10, 10, 10);
        panel.Color = UiColor.FromHex(0x141A24, 0.97f);
        // Left empty because ShowDialogue looks up a UiText below the panel and writes the message
        // there; a second label could be found in its place.
        var text = UiBuilder.Text(panel.Object, "Message", string.Empty, theme.HeadingSize, bold: true);
        text.Color = theme.Accent;
        panel.Object.SetActive(false);
        return panel.Object;
    }
}
