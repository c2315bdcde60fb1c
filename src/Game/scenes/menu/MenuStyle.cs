using System.Numerics;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Kits.UiAnimation;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>The menu's look and the small layout helpers its builders share.</summary>
internal static class MenuStyle
{
    public static readonly UiColor Gold = UiColor.FromHex(0xFFC531);
    public static readonly UiColor Sky = UiColor.FromHex(0x4FB3FF);
    public static readonly UiColor Card = UiColor.FromHex(0x111722, 0.88f);
    public static readonly UiColor Shade = UiColor.FromHex(0x05070B, 0.55f);
    public static readonly UiColor Muted = UiColor.FromHex(0xA9B2C0);

    /// <summary>The area every full screen of the menu is laid out for; a smaller room (a large UI scale) shrinks it to fit.</summary>
    public static readonly Vector2 DesignSize = new(1280, 720);

    /// <summary>What a card keeps free inside the screen's edges.</summary>
    public static readonly UiMargins CardMargins = new(12, 20, 12, 12);

    /// <summary>
    /// A screen of the menu: a stretched group with a panel base and an animator that plays when shown.
    /// It is laid out for <see cref="DesignSize"/> and shrunk to fit a smaller room, unless its parts keep
    /// themselves on screen (<paramref name="partsFitThemselves"/>: a <see cref="ScrollingCard"/>, a grid that scrolls).
    /// </summary>
    public static MenuPanel Screen(SceneObject parent, string name, UiTween intro, bool partsFitThemselves = false)
    {
        var rect = UiBuilder.Group(parent, name);
        rect.MinLayoutSize = partsFitThemselves ? Vector2.Zero : DesignSize;
        var panel = rect.Object.AddComponent<MenuPanel>();
        panel.PanelName = name;
        var animator = rect.Object.AddComponent<UiAnimator>();
        animator.Intro = intro;
        animator.Outro = UiTween.Fade(0.14f);
        animator.PlayIntroOnEnable = true;
        return panel;
    }

    /// <summary>A card placed at a point of its parent.</summary>
    public static Panel CardAt(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var card = UiBuilder.Panel(parent, name);
        card.Rect.Place(anchor, offset, size);
        card.Color = Card;
        return card;
    }

    /// <summary>
    /// Keeps a card inside the screen: at a large UI scale it narrows to the screen's width and its
    /// contents scroll up and down (the focus scrolls them into sight), so they keep their size.
    /// </summary>
    public static Panel ScrollingCard(Panel card)
    {
        ScrollWhereShort(card.Rect, CardMargins);
        return card;
    }

    /// <summary>Keeps an object inside its parent by the margins; where the room is short its children scroll up and down.</summary>
    public static void ScrollWhereShort(UiRect rect, UiMargins margins)
    {
        rect.KeepInside = margins;
        var scroll = rect.Object.AddComponent<ScrollView>();
        scroll.DrawBackground = false;
        scroll.AutoSizeContent = false;
    }

    /// <summary>Keeps a dialog card inside the screen, shrunk to fit where the screen has not the room for it.</summary>
    public static Panel FittingCard(Panel card)
    {
        card.Rect.KeepInside = UiMargins.All(12);
        return card;
    }

    /// <summary>A text placed at a point of its parent.</summary>
    public static UiText TextAt(SceneObject parent, string name, string text, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize, bool bold = false, TextAlign align = TextAlign.Center)
    {
        var label = UiBuilder.Text(parent, name, text, fontSize, align, bold);
        label.Rect.Place(anchor, offset, size);
        label.ShrinkToFit = true;
        return label;
    }

    /// <summary>A button placed at a point of its parent, bound to an action.</summary>
    public static Button ButtonAt(SceneObject parent, string name, string label, Vector2 anchor, Vector2 offset, Vector2 size, Action onClick, bool secondary = false)
    {
        var button = UiBuilder.Button(parent, name, label, secondary);
        button.Rect.Place(anchor, offset, size);
        button.Clicked.Add(onClick);
        return button;
    }

    /// <summary>A progress bar that shows a value and cannot be dragged.</summary>
    public static Slider ProgressBar(SceneObject parent, string name, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var slider = UiBuilder.Slider(parent, name);
        slider.Rect.Place(anchor, offset, size);
        var cover = UiBuilder.Image(slider.Object, "Cover", UiColor.Transparent);
        cover.BlocksPointer = true;
        slider.Focusable = false;
        return slider;
    }

    /// <summary>A coin: a gold disc with a darker rim.</summary>
    public static UiImage Coin(SceneObject parent, string name, Vector2 anchor, Vector2 offset, float size)
    {
        var coin = UiBuilder.Image(parent, name, Gold);
        coin.Rect.Place(anchor, offset, new(size, size));
        coin.CornerRadius = size / 2;
        coin.Gradient = 0.3f;
        coin.BorderWidth = 2.5f;
        coin.BorderColor = UiColor.FromHex(0xB7791F);
        var mark = UiBuilder.Text(coin.Object, "Mark", "$", size * 0.62f, TextAlign.Center, bold: true);
        mark.Color = UiColor.FromHex(0x8A5A12);
        return coin;
    }

    /// <summary>A padlock drawn from a shackle outline and a body.</summary>
    public static SceneObject Padlock(SceneObject parent, string name, float size)
    {
        var root = UiBuilder.Child(parent, name);
        root.SizeDelta = new(size, size);
        var shackle = UiBuilder.Image(root.Object, "Shackle", UiColor.Transparent);
        shackle.Rect.Place(new(0.5f, 0f), new(0, 0), new(size * 0.56f, size * 0.62f));
        shackle.CornerRadius = size * 0.28f;
        shackle.BorderWidth = Math.Max(2f, size * 0.11f);
        shackle.BorderColor = UiColor.FromHex(0xDDE3EA);
        var body = UiBuilder.Image(root.Object, "Body", UiColor.FromHex(0xDDE3EA));
        body.Rect.Place(new(0.5f, 1f), Vector2.Zero, new(size * 0.8f, size * 0.58f));
        body.CornerRadius = size * 0.1f;
        body.Gradient = 0.25f;
        return root.Object;
    }
}
