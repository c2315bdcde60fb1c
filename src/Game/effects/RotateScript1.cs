using System.Numerics;

namespace CheckpointDrive.Game.Effects;

/// <summary>Spins its object 15 degrees about its own left axis every rendered frame (a wheel rolling forward).</summary>
public sealed class RotateScript1 : Component
{
    /// <inheritdoc />
    protected override void OnUpdate() => Transform.Rotate(-Vector3.UnitX, 15f, Space.Self);
}
