using System.Numerics;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Scenes;

/// <summary>Building blocks of the driving scene's screens: dimmed overlays, cards, titles and button rows.</summary>
internal static class LevelCards
{
    /// <summary>A full-screen overlay named after its field, dimming the road, with a centred card.</summary>
    public static Panel Overlay(SceneObject canvas, string name, Vector2 cardSize, float dim = 0.55f)
    {
        var overlay = UiBuilder.Image(canvas, name, UiColor.FromHex(0x05080D, dim));
        var card = UiBuilder.Panel(overlay.Object, "Card");
        card.Rect.Place(new(0.5f, 0.5f), Vector2.Zero, cardSize);
        card.Rect.KeepInside = UiMargins.All(12);
        card.Object.AddComponent<Level.CardClearance>();
        return card;
    }

    /// <summary>A title across the top of a card, with a thin accent bar under it.</summary>
    public static UiText Title(Panel card, string text, float top = 26)
    {
        var title = UiBuilder.Text(card.Object, "Title", text, card.Game.Ui.Theme.TitleSize, bold: true);
        title.Rect.Place(new(0.5f, 0f), new(0, top), new(card.Rect.SizeDelta.X - 40, 56));
        title.Effect = TextEffect.Shadow;
        var bar = UiBuilder.Image(card.Object, "TitleBar", card.Game.Ui.Theme.Accent);
        bar.Rect.Place(new(0.5f, 0f), new(0, top + 64), new(120, 5));
        bar.CornerRadius = 2.5f;
        return title;
    }

    /// <summary>A line of text on a card, at a distance from its top.</summary>
    public static UiText Line(Panel card, string name, string text, float top, float? size = null, bool muted = false)
    {
        var line = UiBuilder.Text(card.Object, name, text, size ?? card.Game.Ui.Theme.BodySize);
        line.Rect.Place(new(0.5f, 0f), new(0, top), new(card.Rect.SizeDelta.X - 60, 40));
        if (muted)
        {
            line.Color = card.Game.Ui.Theme.MutedText;
        }

        return line;
    }

    /// <summary>A button on a card, placed by its centre relative to the card's bottom edge.</summary>
    public static Button Button(Panel card, string name, string label, Action onClick, Vector2 fromBottom, bool secondary = false, float width = 220)
    {
        var button = UiBuilder.Button(card.Object, name, label, secondary);
        button.Rect.Place(new(0.5f, 1f), fromBottom, new(width, 60));
        button.Rect.Pivot = new(0.5f, 0.5f);
        button.Clicked.Add(onClick);
        return button;
    }

    /// <summary>A rounded chip of the driving screen: a caption over a value, placed at a screen corner.</summary>
    public static UiText Chip(SceneObject parent, string name, string caption, Vector2 anchor, Vector2 offset, Vector2 size, string valueName)
    {
        var chip = UiBuilder.Panel(parent, name);
        chip.Rect.Place(anchor, offset, size);
        chip.CornerRadius = 14;
        var label = UiBuilder.Text(chip.Object, "Caption", caption, chip.Game.Ui.Theme.SmallSize);
        label.Rect.Place(new(0.5f, 0f), new(0, 6), new(size.X - 16, 22));
        label.Color = chip.Game.Ui.Theme.MutedText;
        var value = UiBuilder.Text(chip.Object, valueName, string.Empty, chip.Game.Ui.Theme.HeadingSize, bold: true);
        value.Rect.Place(new(0.5f, 1f), new(0, -6), new(size.X - 16, size.Y - 30));
        value.Effect = TextEffect.Shadow;
        return value;
    }
}
