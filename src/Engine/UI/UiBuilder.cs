using System.Numerics;

namespace CheckpointDrive.Engine.UI;

/// <summary>
/// Creates themed UI objects by code, as scene builders do: each call adds a child with a
/// <see cref="UiRect"/> and a widget and returns the widget (its <see cref="UiWidget.Rect"/> places it).
/// </summary>
public static class UiBuilder
{
    /// <summary>A root object with a canvas of 1280 x 720 reference pixels.</summary>
    public static Canvas Canvas(GameInstance game, string name, int sortOrder = 0)
    {
        var canvas = game.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty layout object (a group), stretched over its parent.</summary>
    public static UiRect Group(SceneObject parent, string name) => Child(parent, name).Stretch();

    /// <summary>A themed panel stretched over its parent.</summary>
    public static Panel Panel(SceneObject parent, string name)
    {
        var panel = Child(parent, name).Stretch().Object.AddComponent<Panel>();
        return panel;
    }

    /// <summary>A plain coloured (or textured) image, stretched over its parent.</summary>
    public static UiImage Image(SceneObject parent, string name, UiColor color, UiTexture? texture = null)
    {
        var image = Child(parent, name).Stretch().Object.AddComponent<UiImage>();
        image.Color = color;
        image.Texture = texture;
        return image;
    }

    /// <summary>Text stretched over its parent; themed size and colour unless given.</summary>
    public static UiText Text(SceneObject parent, string name, string text, float? size = null, TextAlign align = TextAlign.Center, bool bold = false)
    {
        var label = Child(parent, name).Stretch().Object.AddComponent<UiText>();
        label.Text = text;
        label.Alignment = align;
        label.Bold = bold;
        if (size is { } s)
        {
            label.FontSize = s;
        }

        return label;
    }

    /// <summary>A glossy button of 260 x 64 with a bold, shadowed label child named "Text".</summary>
    public static Button Button(SceneObject parent, string name, string label, bool secondary = false)
    {
        var rect = Child(parent, name);
        rect.SizeDelta = new(260, 64);
        var button = rect.Object.AddComponent<Button>();
        if (secondary)
        {
            button.UseSecondaryColors();
        }

        var text = Text(rect.Object, "Text", label, bold: true);
        text.Effect = TextEffect.Shadow;
        text.ShrinkToFit = true;
        text.Rect.Stretch(14, 0, 14, 0);
        return button;
    }

    /// <summary>A slider of 320 x 34 with a value of 0..1.</summary>
    public static Slider Slider(SceneObject parent, string name, float value = 0f)
    {
        var rect = Child(parent, name);
        rect.SizeDelta = new(320, 34);
        var slider = rect.Object.AddComponent<Slider>();
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A switch of 64 x 34 with its label to the right.</summary>
    public static Toggle Toggle(SceneObject parent, string name, string label, bool isOn = false)
    {
        var rect = Child(parent, name);
        rect.SizeDelta = new(64, 34);
        var toggle = rect.Object.AddComponent<Toggle>();
        toggle.SetIsOnWithoutNotify(isOn);
        var text = Text(rect.Object, "Text", label, align: TextAlign.Left);
        text.Rect.Place(new(1, 0.5f), new(16, 0), new(300, 34));
        text.Rect.Pivot = new(0, 0.5f);
        return toggle;
    }

    /// <summary>A rounded bar: a dark well named after the bar and a horizontal accent fill child "Fill".</summary>
    public static UiImage FillBar(SceneObject parent, string name, float amount)
    {
        var rect = Child(parent, name);
        rect.SizeDelta = new(320, 22);
        var well = rect.Object.AddComponent<UiImage>();
        well.Color = parent.Game.Ui.Theme.WellColor;
        well.CornerRadius = 11;
        var fill = Image(rect.Object, "Fill", parent.Game.Ui.Theme.Accent);
        fill.Rect.Stretch(3, 3, 3, 3);
        fill.CornerRadius = 8;
        fill.Gradient = 0.25f;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = amount;
        return fill;
    }

    /// <summary>A vertical (or horizontal) scroll view stretched over its parent, with a content child "Content".</summary>
    public static ScrollView ScrollView(SceneObject parent, string name, bool horizontal = false)
    {
        var rect = Child(parent, name).Stretch();
        var scroll = rect.Object.AddComponent<ScrollView>();
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        scroll.Content = Child(rect.Object, "Content");
        return scroll;
    }

    /// <summary>A child with a layout rectangle centred in the parent.</summary>
    public static UiRect Child(SceneObject parent, string name)
    {
        var rect = parent.CreateChild(name).AddComponent<UiRect>();
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }
}
