using System.Numerics;

namespace CheckpointDrive.Game.Level;

/// <summary>Spins a checkpoint marker about its own Z axis at 100 degrees per second of game time.</summary>
public sealed class CheckPointAnimate : Component
{
    /// <inheritdoc />
    protected override void OnUpdate() => Transform.Rotate(Vector3.UnitZ, 100f * Game.Time.DeltaTime, Space.Self);
}
