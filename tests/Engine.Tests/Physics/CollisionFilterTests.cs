/*
 * Checks which colliders meet and which body a collider belongs to, when these things change while
 * the world is running. The tests build a scene with PhysicsFixture, step it, change a collider,
 * layer or parent, and step again before reading the result. The last test needs no steps, as it
 * reads the layer matrix directly.
 */
using System.Numerics;
using CheckpointDrive.Engine.Physics;
using static CheckpointDrive.Engine.Tests.Physics.PhysicsFixture;

namespace CheckpointDrive.Engine.Tests.Physics;

public sealed class CollisionFilterTests
{
    /// <summary>
    /// The one change made under a resting box. None is the control: it shows that the box stays up
    /// when nothing is altered.
    /// </summary>
    public enum GroundChange
    {
        None,
        ColliderDisabled,
        ObjectDeactivated,
        LayersApart,
        GroundToLayerApart,
        Trigger,
    }

    [Theory]
    [InlineData(GroundChange.None, false)]
    [InlineData(GroundChange.ColliderDisabled, true)]
    [InlineData(GroundChange.ObjectDeactivated, true)]
    [InlineData(GroundChange.LayersApart, true)]
    [InlineData(GroundChange.GroundToLayerApart, true)]
    [InlineData(GroundChange.Trigger, true)]
    public void BoxFallsThroughGroundThatCannotHoldIt(GroundChange change, bool fallsThrough)
    {
        using var t = new TestGame();
        var ground = Ground(t.Game);
        var box = DynamicBox(t.Game, "Box", new Vector3(0f, 2f, 0f));
        // Set before any step, while ground and box are both still on layer 0, so it has no effect
        // until the ground itself moves to layer 9.
        t.Game.Physics.SetLayerCollision(9, 0, false);
        // The box lands and settles first, so each change has to undo a contact that already
        // exists.
        Run(t.Game, 90);
        var collider = ground.GetComponent<BoxCollider>()!;
        switch (change)
        {
            case GroundChange.ColliderDisabled:
                collider.Enabled = false;
                break;
            case GroundChange.ObjectDeactivated:
                ground.SetActive(false);
                break;
            case GroundChange.LayersApart:
                box.Object.Layer = 8;
                t.Game.Physics.SetLayerCollision(8, 0, false);
                break;
            case GroundChange.GroundToLayerApart:
                // Long after the layer rules were set: the scenery's own change must be heard.
                ground.Layer = 9;
                break;
            case GroundChange.Trigger:
                collider.IsTrigger = true;
                break;
        }

        Run(t.Game, 60);

        // At rest the box's centre is at 0.5. Below -1 it is deeper than the underside of the
        // ground, which no sinking or jitter could explain.
        Assert.Equal(fallsThrough, box.Transform.Position.Y < -1f);
    }

    [Fact]
    public void ChildCollidersScaleAndMoveWithTheirBody()
    {
        using var t = new TestGame();
        Ground(t.Game);
        var car = t.Game.CreateObject("Car");
        car.Transform.Position = new Vector3(0f, 3f, 0f);
        var body = car.AddComponent<RigidBody>();
        body.CenterOfMass = new Vector3(0f, -0.4f, 0f);
        var chassis = car.CreateChild("Chassis");
        chassis.Transform.LocalPosition = new Vector3(0f, 0.5f, 0f);
        chassis.Transform.LocalScale = new Vector3(2f, 0.5f, 4f);
        chassis.AddComponent<BoxCollider>();

        Run(t.Game, 240);

        Assert.Same(body, chassis.GetComponent<BoxCollider>()!.AttachedRigidBody);
        // The chassis is centred 0.5 above the car and is 0.5 high, so its underside is 0.25 above
        // the car's origin. Resting on ground at 0 puts the car at -0.25.
        Assert.InRange(car.Transform.Position.Y, -0.3f, -0.2f);
        // The point lies within the scaled footprint of 2 by 4 but outside an unscaled unit box,
        // so a hit proves that the scale was used.
        Assert.True(t.Game.Physics.Raycast(new Vector3(0.9f, 5f, 1.9f), -WorldAxes.Up, 10f, out var hit));
        Assert.Same(body, hit.RigidBody);
    }

    [Fact]
    public void ReparentedColliderJoinsAndLeavesItsNewBody()
    {
        using var t = new TestGame();
        t.Game.Physics.Gravity = Vector3.Zero;
        var body = DynamicBox(t.Game, "Truck", Vector3.Zero);
        var crate = StaticBox(t.Game, "Crate", new Vector3(0f, 1f, 0f), Vector3.One);
        Run(t.Game, 1);
        Assert.Null(crate.AttachedRigidBody);

        crate.Transform.SetParent(body.Transform);
        // The new parent is taken up by a step, so one must run between each change and its check.
        Run(t.Game, 1);
        Assert.Same(body, crate.AttachedRigidBody);

        crate.Transform.SetParent(null);
        Run(t.Game, 1);
        Assert.Null(crate.AttachedRigidBody);
        // The body's own box must be all that is left, or the crate would go on colliding as part
        // of the truck.
        Assert.Equal([body.Object.GetComponent<BoxCollider>()!], body.Colliders);
    }

    [Fact]
    public void LayerMatrixIsSymmetricAndRejectsBadLayers()
    {
        using var t = new TestGame();
        var physics = t.Game.Physics;

        physics.SetLayerCollision(2, 7, false);
        // Layer 40 is out of range. The call must leave a log line and not throw.
        physics.SetLayerCollision(40, 1, false);

        Assert.False(physics.GetLayerCollision(7, 2));
        Assert.True(physics.GetLayerCollision(2, 2));
        Assert.True(t.Game.Log.Contains("layer collision 40 with 1 ignored"));
    }
}
