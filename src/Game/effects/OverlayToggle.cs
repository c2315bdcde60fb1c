using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Game.Effects;

/// <summary>Switches a diagnostics component on and off with a key (F3 unless told otherwise).</summary>
public sealed class OverlayToggle : Component
{
    /// <summary>The key that toggles.</summary>
    public Key toggleKey = Key.F3;

    /// <summary>The component switched.</summary>
    public Component? target;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (target is not null && !target.IsDestroyed && Game.Input.Pressed(toggleKey))
        {
            target.Enabled = !target.Enabled;
        }
    }
}
