using System.Collections;
using CheckpointDrive.Engine.Physics;
using Color = CheckpointDrive.Engine.Rendering.Color;

namespace CheckpointDrive.Sandbox;

/// <summary>A routine that drops a box every half second until there are eight, then ends.</summary>
internal sealed class BoxDropper : Component
{
    private const int MaxBoxes = 8;
    private readonly List<RigidBody> _boxes = [];

    /// <summary>How many boxes have been dropped.</summary>
    public int Dropped { get; private set; }

    /// <inheritdoc />
    protected override void OnStart() => StartRoutine(Drop());

    private IEnumerator Drop()
    {
        var wait = new WaitSeconds(0.5f);
        while (_boxes.Count < MaxBoxes)
        {
            var position = new Vector3((Dropped % 3) - 1 + 3, 8, ((Dropped / 3) % 3) - 1);
            var box = SandboxWorld.Solid(Game, $"Box{_boxes.Count}", position, Vector3.One, Color.FromHex(0xD94F3D));
            box.Transform.EulerAnglesDegrees = new Vector3(20, Dropped * 37, 10);
            var body = box.AddComponent<RigidBody>();
            body.Mass = 1f;
            _boxes.Add(body);

            Dropped++;
            yield return wait;
        }
    }
}
