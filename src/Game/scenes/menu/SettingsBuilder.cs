/*
 * Builds the settings card and wires its controls to one Setting_handler on that card. Build
 * creates the handler first, because every later row either binds one of its methods or fills one
 * of its fields and lists. The rows are placed from the card's top by fixed offsets, and the
 * bottom buttons hand over to other panels through the PanelManager. The ghost switch stands
 * apart: it is driven by its own GhostSetting component.
 */
using System.Numerics;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Menu;
using CheckpointDrive.Kits.UiAnimation;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>The settings screen: music and sound sliders, the steering mode and the graphics quality.</summary>
internal static class SettingsBuilder
{
    /// <summary>
    /// The order matters: a name's index is the mode number passed to the handler, so BUTTONS is 0
    /// and TILT is 2.
    /// </summary>
    private static readonly string[] Steering = ["BUTTONS", "WHEEL", "TILT"];
    /// <summary>
    /// Quality levels count from 1, so LOW is index 0 but level 1, and HIGH is level 3.
    /// </summary>
    private static readonly string[] Quality = ["LOW", "MEDIUM", "HIGH"];

    public static MenuPanel Build(SceneObject canvas, MenuManager menu, PanelManager nav)
    {
        var panel = MenuStyle.Screen(canvas, "SettingsPanel", UiTween.Scale(0.25f, 0.9f), partsFitThemselves: true);
        UiBuilder.Image(panel.Object, "Shade", MenuStyle.Shade);
        var card = MenuStyle.ScrollingCard(MenuStyle.CardAt(panel.Object, "Card", new(0.5f, 0.5f), Vector2.Zero, new(760, 680)));
        var c = card.Object;
        var handler = c.AddComponent<Setting_handler>();
        MenuStyle.TextAt(c, "Heading", "SETTINGS", new(0.5f, 0), new(0, 24), new(400, 56), 44, bold: true);
        Label(c, "MusicLabel", "MUSIC", 112);
        handler.music_slider = SliderRow(c, "music_slider", 112, handler.On_music_change);
        Label(c, "SoundLabel", "SOUND", 178);
        handler.sound_slider = SliderRow(c, "sound_slider", 178, handler.On_Sound_change);
        Label(c, "SteeringLabel", "STEERING", 250);
        for (var m = 0; m < Steering.Length; m++)
        {
            // A fresh copy for each button. A lambda that captured m itself would share the one
            // loop variable, and every button would pass 3.
            var mode = m;
            // Columns are 172 apart and buttons 160 wide, which leaves a gap of 12: they start at
            // 230, 402 and 574, and the last ends at 734 inside the 760 wide card.
            var button = MenuStyle.ButtonAt(c, "Control" + Steering[m], Steering[m], new(0, 0), new(230 + (m * 172), 236), new(160, 54), () => handler.On_Click_Control_btn(mode), secondary: true);
            var face = button.Object.AddComponent<UiImage>();
            face.Color = UiColor.FromHex(0x7F8AA0);
            face.CornerRadius = 14;
            face.Gradient = 0.2f;
            button.NormalColor = UiColor.White;
            handler.Control_btns.Add(button);
        }

        Label(c, "QualityLabel", "QUALITY", 330);
        for (var q = 0; q < Quality.Length; q++)
        {
            var level = q + 1;
            var button = UiBuilder.Button(c, "Quality" + Quality[q], Quality[q], secondary: true);
            button.Rect.Place(new(0, 0), new(230 + (q * 172), 316), new(160, 54));
            button.Clicked.Add(() => handler.On_Click_Quality_btn(level));
            var marker = UiBuilder.Image(button.Object, "Marker", UiColor.Transparent);
            marker.BorderWidth = 3;
            marker.BorderColor = MenuStyle.Gold;
            marker.CornerRadius = 14;
            // Every marker starts hidden, so no quality looks chosen until one is switched on.
            marker.Object.SetActive(false);
            handler.Quality_btns.Add(button.Object);
            // Filled in step with Quality_btns, so one index gives both a button and its name.
            handler.Quality_string.Add(Quality[q]);
        }

        // Has to wait until the loop has filled Quality_btns, since it walks that list.
        MoveMarkersFirst(handler);
        BuildArrows(c, handler);
        GhostRow(c, 522);
        var back = MenuStyle.ButtonAt(c, "Back", "BACK", new(0.5f, 1), new(0, -28), new(220, 60), () =>
        {
            nav.OpenPanel("StartPanel", true);
            menu.Ad();
        });
        back.AnswersBack = true;
        MenuStyle.ButtonAt(c, "Controls", "CONTROLS", new(0.5f, 1), new(-250, -28), new(200, 60), () => nav.OpenPanel("ControlsPanel", true), secondary: true);
        MenuStyle.ButtonAt(c, "Display", "DISPLAY", new(0.5f, 1), new(250, -28), new(200, 60), () => nav.OpenPanel("DisplayPanel", true), secondary: true);
        return panel;
    }

    /// <summary>
    /// Labels are 28 high, so their middle is at y + 14. The other rows choose their offsets to
    /// share that middle.
    /// </summary>
    private static void Label(SceneObject parent, string name, string text, float y) =>
        MenuStyle.TextAt(parent, name, text, new(0, 0), new(50, y), new(170, 28), 20, bold: true, align: TextAlign.Left).Color = MenuStyle.Muted;

    /// <summary>
    /// Lays out minus, slider and plus around the middle y + 14: the slider is 36 high from y - 4
    /// and the buttons are 48 high from y - 10. Across, they cover 230 to 278, 290 to 660 and 672
    /// to 720.
    /// </summary>
    private static Slider SliderRow(SceneObject parent, string name, float y, Action changed)
    {
        var slider = UiBuilder.Slider(parent, name);
        slider.Rect.Place(new(0, 0), new(290, y - 4), new(370, 36));
        // The new value is dropped because the handler's methods take no argument.
        slider.ValueChanged.Add(_ => changed());
        // The slider's name decides how its step buttons are named, so anything other than
        // "music_slider" gets the Sound names.
        var label = name == "music_slider" ? "Music" : "Sound";
        MenuStyle.ButtonAt(parent, label + "Down", "-", new(0, 0), new(230, y - 10), new(48, 48), () => Nudge(slider, -0.1f), secondary: true).Label!.FontSize = 30;
        MenuStyle.ButtonAt(parent, label + "Up", "+", new(0, 0), new(672, y - 10), new(48, 48), () => Nudge(slider, 0.1f), secondary: true).Label!.FontSize = 30;
        return slider;
    }

    private static void GhostRow(SceneObject card, float y)
    {
        Label(card, "GhostLabel", "GHOSTS", y);
        var setting = card.AddComponent<Game.Records.GhostSetting>();
        var button = MenuStyle.ButtonAt(card, "GhostSwitch", "ON", new(0, 0), new(230, y - 14), new(160, 54), setting.Switch, secondary: true);
        // The component gets the button's own label, so the text it works with is the one on the
        // switch.
        setting.Label = button.Label;
        MenuStyle.TextAt(card, "GhostHint", "Race your best run on each stage", new(0, 0), new(410, y - 14), new(320, 54), 16, align: TextAlign.Left).Color = MenuStyle.Muted;
    }

    /// <summary>Moves a volume by a tenth, landing on whole tenths.</summary>
    private static void Nudge(Slider slider, float step) => slider.Value = MathF.Round((slider.Value + step) * 10f) / 10f;

    /// <summary>
    /// The arrows and quality_text work on the handler's preset, apart from the three quality
    /// buttons above. As the hint tells the player, stepping through presets does not apply one.
    /// </summary>
    private static void BuildArrows(SceneObject card, Setting_handler handler)
    {
        Label(card, "PresetLabel", "PRESET", 414);
        MenuStyle.ButtonAt(card, "PrevQuality", "<", new(0, 0), new(230, 400), new(70, 54), handler.ON_Click_Prev_Quality, secondary: true);
        handler.quality_text = MenuStyle.TextAt(card, "quality_text", "MEDIUM", new(0, 0), new(310, 400), new(330, 54), 28, bold: true);
        MenuStyle.ButtonAt(card, "NextQuality", ">", new(0, 0), new(650, 400), new(70, 54), handler.ON_Click_Next_Quality, secondary: true);
        MenuStyle.TextAt(card, "PresetHint", "The preset takes effect when chosen with a quality button.", new(0.5f, 0), new(0, 470), new(660, 24), 16).Color = MenuStyle.Muted;
    }

    /// <summary>The quality buttons' selection marker must be their first child; the label moves behind it.</summary>
    private static void MoveMarkersFirst(Setting_handler handler)
    {
        foreach (var button in handler.Quality_btns)
        {
            // Relies on the button's label being a child named "Text"; a button without one would
            // throw in the lines below.
            var label = button.Find("Text")!;
            // Detaching and attaching again puts the label at the end of the child list, so the
            // order Text, Marker becomes Marker, Text.
            label.Transform.SetParent(null, keepWorldPose: false);
            label.Transform.SetParent(button.Transform, keepWorldPose: false);
        }
    }
}
