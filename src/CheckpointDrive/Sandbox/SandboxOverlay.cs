using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Sandbox;

/// <summary>An immediate-mode hint in the top-right corner, drawn by the GUI pass every frame.</summary>
internal sealed class SandboxOverlay : Component
{
    /// <summary>The hint shown.</summary>
    public const string Hint = "Space or Add counts  ·  the slider sets the sound volume  ·  F11 full screen";

    /// <inheritdoc />
    protected override void OnGui(ImmediateGui gui)
    {
        var style = GuiStyle.Default with { Alignment = TextAlign.TopRight, FontSize = 18, Shadow = true };
        gui.Label(new PixelRect(Game.Input.ScreenWidth - 820, 14, 800, 28), Hint, style);
    }
}
