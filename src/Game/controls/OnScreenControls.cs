using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.UI;

namespace CheckpointDrive.Game.Controls;

/// <summary>
/// Shows the canvas of on-screen driving controls (pedals, steering buttons, wheel) while the player
/// drives with the pointer, and hides it while the keyboard or a pad drives: a press or a drag of the
/// pointer brings it back. The mode can keep it up or down for good.
/// </summary>
public sealed class OnScreenControls : Component
{
    /// <summary>The canvas of the controls.</summary>
    public Canvas? Controls;

    /// <summary>When the controls show.</summary>
    public OnScreenControlsMode Mode;

    /// <summary>Whether the controls show now.</summary>
    public bool Showing => Mode switch
    {
        OnScreenControlsMode.Always => true,
        OnScreenControlsMode.Never => false,
        _ => Game.Input.Actions.LastDevice == InputDevice.Pointer,
    };

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var show = Showing;
        if (Controls is not null && Controls.Enabled != show)
        {
            Controls.Enabled = show;
        }
    }
}
