using System.Numerics;

namespace CheckpointDrive.Game.Effects;

/// <summary>Spins its object half a degree about its own forward axis every rendered frame.</summary>
public sealed class RotateScript : Component
{
    /// <inheritdoc />
    protected override void OnUpdate() => Transform.Rotate(Vector3.UnitZ, 0.5f, Space.Self);
}
