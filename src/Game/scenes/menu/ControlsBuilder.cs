/*
 * Lays out one row per driving action on the left and a column of pad settings on the right, and
 * stores the widgets on the ControlsScreen component that reacts to them. Key and pad buttons
 * start with a dash as their text, so the screen has to fill in the bindings. Both button lists
 * follow the order of DrivingActions, so the same index means the same action in each.
 */
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Controls;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>The controls screen: each driving action with its key and pad button, the pad's settings and a reset.</summary>
internal static class ControlsBuilder
{
    /// <summary>
    /// Row i starts at 100 + 38 * i, so row 3 is at 214, and its 34 high buttons leave a gap of 4.
    /// Ten rows fit above the message at 488: the tenth ends at 476, while an eleventh would end at
    /// 514.
    /// </summary>
    private const float FirstRow = 100;
    private const float RowStep = 38;

    public static void Build(SceneObject canvas, PanelManager nav)
    {
        // Below the banner and the cash counter at the top of the screen.
        var screen = SettingsPage.Build<ControlsScreen>(canvas, nav, "ControlsPanel", "CONTROLS", new(0, 48), new(1000, 600), compact: true);
        var c = screen.Object;
        // The x values 40, 290 and 530 repeat the column positions used in Row, so a column has to
        // be moved in both places.
        Header(c, "ActionHeader", "ACTION", 40);
        Header(c, "KeyHeader", "KEYBOARD", 290);
        Header(c, "PadHeader", "PAD", 530);
        for (var i = 0; i < PlayerControls.DrivingActions.Count; i++)
        {
            Row(c, screen, i);
        }

        BuildSettings(c, screen);
        screen.Message = MenuStyle.TextAt(c, "Message", "Press a key or pad button box, then the new key or button", new(0, 0), new(40, 488), new(920, 26), 19, align: TextAlign.Left);
        screen.Message.Color = MenuStyle.Muted;
    }

    private static void Header(SceneObject card, string name, string text, float x) =>
        MenuStyle.TextAt(card, name, text, new(0, 0), new(x, 70), new(220, 24), 17, bold: true, align: TextAlign.Left).Color = MenuStyle.Muted;

    private static void Row(SceneObject card, ControlsScreen screen, int index)
    {
        // A local of this call, so the two click handlers below capture this row's action and not
        // that of the last row built.
        var action = PlayerControls.DrivingActions[index];
        var y = FirstRow + (index * RowStep);
        // The action's own name is used for the object names, while the player reads the text from
        // NameOf.
        var name = action.ToString();
        MenuStyle.TextAt(card, name + "Label", PlayerControls.NameOf(action), new(0, 0), new(40, y + 5), new(250, 30), 21, align: TextAlign.Left);
        var key = MenuStyle.ButtonAt(card, name + "Key", "-", new(0, 0), new(290, y), new(220, 34), () => screen.Listen(action, padButton: false), secondary: true);
        var pad = MenuStyle.ButtonAt(card, name + "Pad", "-", new(0, 0), new(530, y), new(170, 34), () => screen.Listen(action, padButton: true), secondary: true);
        key.Label!.FontSize = pad.Label!.FontSize = 19;
        // Only the first row's key button asks for the focus.
        key.FocusFirst = index == 0;
        screen.KeyButtons.Add(key);
        screen.PadButtons.Add(pad);
    }

    private static void BuildSettings(SceneObject card, ControlsScreen screen)
    {
        // This column spans 730 to 970, clear of the pad buttons, which end at 700, and inside the
        // 1000 wide card.
        screen.OnScreenButton = MenuStyle.ButtonAt(card, "OnScreen", "ON-SCREEN: AUTO", new(0, 0), new(730, FirstRow), new(240, 46), screen.CycleOnScreen, secondary: true);
        screen.OnScreenButton.Label!.FontSize = 19;
        // Each slider row takes 64 units, a label and then the slider 30 below it. The two rows
        // start at 184 and 268 and end at 248 and 332, which leaves room for the reset button at
        // 362.
        screen.DeadZone = SliderRow(card, "DeadZone", "PAD DEAD ZONE", FirstRow + 84, 0f, 0.5f, screen.OnDeadZone);
        screen.Sensitivity = SliderRow(card, "Sensitivity", "STEERING SENSITIVITY", FirstRow + 168, 0.5f, 2f, screen.OnSensitivity);
        var reset = MenuStyle.ButtonAt(card, "Reset", "RESET TO DEFAULTS", new(0, 0), new(730, FirstRow + 262), new(240, 50), screen.ResetToDefaults, secondary: true);
        reset.Label!.FontSize = 19;
    }

    private static Slider SliderRow(SceneObject card, string name, string label, float y, float min, float max, Action<float> changed)
    {
        MenuStyle.TextAt(card, name + "Label", label, new(0, 0), new(730, y), new(240, 24), 16, bold: true, align: TextAlign.Left).Color = MenuStyle.Muted;
        var slider = UiBuilder.Slider(card, name);
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Rect.Place(new(0, 0), new(730, y + 30), new(240, 34));
        // Added after the range is set, so setting the limits on the new slider cannot call the
        // handler. No starting value is given here; the caller keeps the returned slider for that.
        slider.ValueChanged.Add(changed);
        return slider;
    }
}
