using System.Numerics;
using CheckpointDrive.Engine;

namespace CheckpointDrive.Benchmarks;

/// <summary>A typical per-frame component: turns its object and reads its world position.</summary>
internal sealed class Turner : Component
{
    public Vector3 LastPosition { get; private set; }

    protected internal override void OnUpdate()
    {
        Transform.Rotate(WorldAxes.Up, 45f * Game.Time.DeltaTime);
        LastPosition = Transform.Position;
    }
}
