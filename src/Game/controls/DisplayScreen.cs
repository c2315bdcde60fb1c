using System.Globalization;
using CheckpointDrive.Engine.Platform;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Controls;

/// <summary>
/// The display screen at work: each row steps its choice back or on (window mode, resolution, frame cap,
/// UI scale) or switches it (vsync); every change takes effect at once and is kept in display.json.
/// </summary>
public sealed class DisplayScreen : Component
{
    /// <summary>The texts that show the choices.</summary>
    public UiText? ModeText, SizeText, VSyncText, FrameCapText, UiScaleText;

    private DisplayOptions Display => Game.Display;

    /// <summary>Steps the window mode.</summary>
    public void StepMode(int step)
    {
        Display.Mode = (WindowMode)((((int)Display.Mode + step) % 3 + 3) % 3);
        Changed();
    }

    /// <summary>Steps the windowed size through the sizes that fit the monitor.</summary>
    public void StepSize(int step)
    {
        var (w, h) = DisplayChoices.Step(DisplayChoices.Sizes(Display.MonitorSize), (Display.Width, Display.Height), step, s => Math.Abs(s.Width - Display.Width) + Math.Abs(s.Height - Display.Height));
        Display.Width = w;
        Display.Height = h;
        Changed();
    }

    /// <summary>Switches vsync.</summary>
    public void ToggleVSync()
    {
        Display.VSync = !Display.VSync;
        Changed();
    }

    /// <summary>Steps the frame cap.</summary>
    public void StepFrameCap(int step)
    {
        var current = Display.FrameCap ?? 60;
        Display.FrameCap = DisplayChoices.Step(DisplayChoices.FrameCaps, current, step, c => c == current ? 0 : 1);
        Changed();
    }

    /// <summary>Steps the UI scale.</summary>
    public void StepUiScale(int step)
    {
        var current = Display.UiScale;
        Display.UiScale = DisplayChoices.Step(DisplayChoices.UiScales, current, step, s => Math.Abs(s - current));
        Changed();
    }

    /// <inheritdoc />
    protected override void OnEnabled() => Refresh();

    private void Changed()
    {
        DisplayFile.Save(Game);
        Refresh();
    }

    private void Refresh()
    {
        var d = Display;
        Set(ModeText, DisplayChoices.NameOf(d.Mode));
        Set(SizeText, string.Create(CultureInfo.InvariantCulture, $"{d.Width} x {d.Height}"));
        Set(VSyncText, d.VSync ? "VSYNC: ON" : "VSYNC: OFF");
        Set(FrameCapText, DisplayChoices.FrameCapText(d.FrameCap));
        Set(UiScaleText, string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(d.UiScale * 100f)} %"));
    }

    private static void Set(UiText? text, string value)
    {
        if (text is not null)
        {
            text.Text = value;
        }
    }
}
