/*
 * Sets up the world that the vehicle tests drive in: the screen, the ground, the vehicle on it,
 * then 30 frames for it to settle before a test takes over.
 */
using System.Numerics;
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Physics;
using CheckpointDrive.Game.Scenes.Vehicles;
using CheckpointDrive.Kits.Vehicles;

namespace CheckpointDrive.Game.Tests.Vehicles;

/// <summary>A headless game with a flat static ground and one vehicle of the catalog on it.</summary>
internal sealed class VehicleWorld : TestGame
{
    public VehicleWorld(int vehicle = 1, float groundSize = 600f)
        : base(static _ => { })
    {
        // Tests that place the pointer at a fraction of the screen count on this width of 1280.
        Game.Input.SetScreen(1280, 720, 96);
        // The box is 1 thick and centred at -0.5, so its surface lies at y = 0.
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(groundSize, 1f, groundSize));
        Vehicle = VehicleBuilder.Build(Game, vehicle);
        Controller = Vehicle.GetComponent<VehicleController>()!;
        Step(30);
    }

    public SceneObject Vehicle { get; }

    public VehicleController Controller { get; }

    public RigidBody Body => Controller.Body!;

    public Vector3 Position => Vehicle.Transform.Position;

    public BoxCollider Box(string name, Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        var box = Game.CreateObject(name);
        box.Transform.Position = center;
        // The parameter is nullable because a default Quaternion is all zeros, which is no
        // rotation.
        box.Transform.Rotation = rotation ?? Quaternion.Identity;
        var collider = box.AddComponent<BoxCollider>();
        collider.Size = size;
        return collider;
    }
}
