/*
 * Checks how a RigidBody moves and what it reports: falling and resting, switching to kinematic
 * and back, moves made through a Transform, forces, teleports and impacts. Each test builds its
 * scene with PhysicsFixture, steps the world by hand and compares the body with values worked out
 * from plain mechanics. Tests of turning or pushing switch gravity off, so that nothing else moves
 * the body.
 */
using System.Numerics;
using CheckpointDrive.Engine.Physics;
using static CheckpointDrive.Engine.Tests.Physics.PhysicsFixture;

namespace CheckpointDrive.Engine.Tests.Physics;

public sealed class RigidBodyTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void BoxFallsAndRestsOnTheGround(bool meshGround)
    {
        using var t = new TestGame();
        _ = meshGround ? MeshGround(t.Game) : Ground(t.Game);
        var box = DynamicBox(t.Game, "Box", new Vector3(0f, 3f, 0f));

        Run(t.Game, 240);

        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(box.Velocity.Length(), 0f, 0.05f);
    }

    [Fact]
    public void KinematicSwitchFreezesAFallingBodyAndReleasesIt()
    {
        using var t = new TestGame();
        var box = DynamicBox(t.Game, "Box", new Vector3(0f, 20f, 0f));
        Run(t.Game, 30);
        Assert.True(box.Velocity.Y < -3f);

        box.IsKinematic = true;
        var frozenAt = box.Transform.Position;
        Run(t.Game, 30);
        // Compared exactly, since a kinematic body with no velocity must not drift at all. The
        // speed from the fall has to be gone too, or it would carry on after the release.
        Assert.Equal(frozenAt, box.Transform.Position);
        Assert.Equal(Vector3.Zero, box.Velocity);

        box.IsKinematic = false;
        Run(t.Game, 30);
        Assert.True(box.Transform.Position.Y < frozenAt.Y - 1f);
    }

    [Fact]
    public void MovingAKinematicBodyMovesItInTheWorld()
    {
        using var t = new TestGame();
        var body = DynamicBox(t.Game, "Platform", Vector3.Zero);
        body.MotionType = MotionType.Kinematic;
        // Puts the body into the world at its first place, so the move below has to update it and
        // not merely create it.
        Run(t.Game, 1);

        body.Transform.Position = new Vector3(5f, 0f, 0f);
        Run(t.Game, 1);

        Assert.True(t.Game.Physics.Raycast(new Vector3(5f, 5f, 0f), -WorldAxes.Up, 10f, out var hit));
        Assert.Same(body, hit.RigidBody);
        Assert.Equal(new Vector3(5f, 0f, 0f), body.Transform.Position);
    }

    // Steps with nothing changed between them no longer look over the scenery, so a move long after the
    // last change, made on the collider's object or on a plain object above it, must still reach the world.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SceneryMovedAfterQuietStepsIsMetWhereItNowIs(bool throughParent)
    {
        using var t = new TestGame();
        var holder = t.Game.CreateObject("Holder");
        var crate = StaticBox(t.Game, "Crate", Vector3.Zero, Vector3.One);
        crate.Transform.SetParent(holder.Transform);
        Run(t.Game, 30);

        var moved = throughParent ? holder.Transform : crate.Transform;
        moved.Position = new Vector3(6f, 0f, 0f);
        Run(t.Game, 1);

        Assert.True(t.Game.Physics.Raycast(new Vector3(6f, 5f, 0f), -WorldAxes.Up, 10f, out var hit));
        Assert.Same(crate, hit.Collider);
        // The old place must be empty as well: a copy left behind there would be an unseen
        // obstacle.
        Assert.False(t.Game.Physics.Raycast(new Vector3(0f, 5f, 0f), -WorldAxes.Up, 10f, out _));
    }

    /// <summary>
    /// A point's velocity is the body's own plus the cross product of its turn and the offset from
    /// its centre. Turning at 1 about Y, the point at (1, 0, 0) moves at (0, 0, -1). The body does
    /// not travel here, so the turn is all there is.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 1f, 0f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, 2f, 0f, 1f, 0f, -2f, 0f, 0f)]
    public void PointVelocityAddsTheTurn(float wx, float wy, float wz, float px, float py, float pz, float vx, float vy, float vz)
    {
        using var t = new TestGame();
        t.Game.Physics.Gravity = Vector3.Zero;
        var body = DynamicBox(t.Game, "Spinner", Vector3.Zero);
        body.AngularDamping = 0f;
        body.AngularVelocity = new Vector3(wx, wy, wz);

        var velocity = body.GetPointVelocity(new Vector3(px, py, pz));

        Assert.Equal(vx, velocity.X, 4);
        Assert.Equal(vy, velocity.Y, 4);
        Assert.Equal(vz, velocity.Z, 4);
    }

    [Fact]
    public void ForcesApplyInTheStepAfterThemAndOffCentreForcesTurn()
    {
        using var t = new TestGame();
        t.Game.Physics.Gravity = Vector3.Zero;
        var pushed = DynamicBox(t.Game, "Pushed", Vector3.Zero, mass: 2f);
        var turned = DynamicBox(t.Game, "Turned", new Vector3(10f, 0f, 0f), mass: 2f);
        pushed.AngularDamping = turned.AngularDamping = 0f;

        // A force lasts for one step only, so it is added again before each. 4 N on 2 kg for one
        // second gives 2 m/s; a force that stayed on would pile up to far more.
        for (var i = 0; i < 60; i++)
        {
            pushed.AddForce(new Vector3(4f, 0f, 0f));
            // The push along Z acts 0.5 to the +X side of the centre, and the cross product of the
            // two points down Y, hence the negative turn.
            turned.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(10.5f, 0f, 0f));
            Run(t.Game, 1);
        }

        Assert.Equal(2f, pushed.Velocity.X, 2);
        Assert.True(turned.AngularVelocity.Y < -0.1f);
    }

    [Fact]
    public void TeleportPlacesTheBodyAndStopsIt()
    {
        using var t = new TestGame();
        Ground(t.Game);
        var box = DynamicBox(t.Game, "Car", new Vector3(0f, 10f, 0f));
        box.AngularVelocity = new Vector3(3f, 0f, 1f);
        Run(t.Game, 20);

        var upright = Quaternion.CreateFromAxisAngle(WorldAxes.Up, 0.5f);
        box.Teleport(new Vector3(3f, 2f, 1f), upright);

        // Checked before any step, so the teleport itself must clear both velocities.
        Assert.Equal(Vector3.Zero, box.Velocity);
        Assert.Equal(Vector3.Zero, box.AngularVelocity);
        Run(t.Game, 1);
        // Height is not compared, because gravity has already acted on the box for a step.
        Assert.Equal(3f, box.Transform.Position.X, 3);
        Assert.True(Quaternion.Dot(upright, box.Transform.Rotation) > 0.9999f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LandingReportsTheImpactOnce(bool groundFirst)
    {
        using var t = new TestGame();
        // The order of creation decides which collider the world knows first. The report must read
        // the same either way, with the ground as the other side and the normal pointing up
        // towards the box.
        if (groundFirst)
        {
            Ground(t.Game);
        }

        var box = DynamicBox(t.Game, "Box", new Vector3(0f, 5.5f, 0f), mass: 3f);
        if (!groundFirst)
        {
            Ground(t.Game);
        }
        var hits = new List<CollisionInfo>();
        box.Collided += hits.Add;

        // Three seconds cover the landing and a long rest, so a report for every step of contact
        // would show up as more than one hit.
        Run(t.Game, 180);

        var hit = Assert.Single(hits);
        Assert.Equal("Ground", hit.Other.Object.Name);
        Assert.Null(hit.OtherBody);
        // The box falls 5 m, from 5.5 to a resting height of 0.5. Under gravity near 9.8 that
        // gives a speed of about 9.9.
        Assert.InRange(hit.RelativeSpeed, 8f, 11f);
        // Stopping 3 kg takes its mass times the speed, with nothing added for a bounce. The
        // ground has no body and takes no part in the sum.
        Assert.Equal(hit.RelativeSpeed * 3f, hit.Impulse, 3);
        Assert.True(hit.Normal.Y > 0.9f);
    }
}
