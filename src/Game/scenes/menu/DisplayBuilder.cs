/*
 * Builds four rows that step through a setting and one vsync button, and hands their texts to the
 * DisplayScreen component whose methods the buttons call. The value texts start empty, so the
 * screen has to write the current settings into them.
 */
using System.Numerics;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Controls;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Scenes.Menu;

/// <summary>The display screen: window mode, resolution, vsync, frame cap and UI scale, each applied at once.</summary>
internal static class DisplayBuilder
{
    /// <summary>
    /// Row i starts at 104 + 74 * i, giving 104, 178, 252 and 326 for the four stepping rows.
    /// </summary>
    private const float FirstRow = 104;
    private const float RowStep = 74;

    public static void Build(SceneObject canvas, PanelManager nav)
    {
        var screen = SettingsPage.Build<DisplayScreen>(canvas, nav, "DisplayPanel", "DISPLAY", Vector2.Zero, new(760, 600));
        var c = screen.Object;
        screen.ModeText = Row(c, "Mode", "WINDOW", 0, screen.StepMode);
        screen.SizeText = Row(c, "Size", "RESOLUTION", 1, screen.StepSize);
        screen.FrameCapText = Row(c, "FrameCap", "FRAME CAP", 2, screen.StepFrameCap);
        screen.UiScaleText = Row(c, "UiScale", "UI SCALE", 3, screen.StepUiScale);
        // Takes the fifth row slot, at 104 + 4 * 74 = 400, and ends at 454, above the hint at 482.
        // It spans 230 to 720, the same width as the previous button, value and next button of a
        // row together.
        var vsync = MenuStyle.ButtonAt(c, "VSync", "VSYNC: ON", new(0, 0), new(230, FirstRow + (4 * RowStep)), new(490, 54), screen.ToggleVSync, secondary: true);
        screen.VSyncText = vsync.Label;
        MenuStyle.TextAt(c, "Hint", "Changes take effect at once. --size, --windowed and --fullscreen win for one run.", new(0.5f, 0), new(0, 482), new(700, 24), 16).Color = MenuStyle.Muted;
    }

    /// <summary>
    /// The step action receives -1 from the left button and 1 from the right; the returned text is
    /// the value between them.
    /// </summary>
    private static UiText Row(SceneObject card, string name, string label, int index, Action<int> step)
    {
        var y = FirstRow + (index * RowStep);
        MenuStyle.TextAt(card, name + "Label", label, new(0, 0), new(50, y + 14), new(170, 28), 20, bold: true, align: TextAlign.Left).Color = MenuStyle.Muted;
        MenuStyle.ButtonAt(card, name + "Prev", "<", new(0, 0), new(230, y), new(70, 54), () => step(-1), secondary: true).FocusFirst = index == 0;
        var value = MenuStyle.TextAt(card, name + "Value", string.Empty, new(0, 0), new(310, y), new(330, 54), 28, bold: true);
        MenuStyle.ButtonAt(card, name + "Next", ">", new(0, 0), new(650, y), new(70, 54), () => step(1), secondary: true);
        return value;
    }
}
