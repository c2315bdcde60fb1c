using System.Numerics;
using CheckpointDrive.Engine.Physics;
using static CheckpointDrive.Engine.Tests.Physics.PhysicsFixture;

namespace CheckpointDrive.Engine.Tests.Physics;

public sealed class SteadyStateTests
{
    [Fact]
    public void TwoIdenticalWorldsGiveIdenticalPoses()
    {
        using var first = new TestGame();
        using var second = new TestGame();
        var a = BuildPile(first.Game);
        var b = BuildPile(second.Game);

        Run(first.Game, 300);
        Run(second.Game, 300);

        for (var i = 0; i < a.Count; i++)
        {
            Assert.Equal(a[i].Transform.Position, b[i].Transform.Position);
            Assert.Equal(a[i].Transform.Rotation, b[i].Transform.Rotation);
        }

        Assert.NotEqual(a[0].Transform.Position, new Vector3(0f, 1f, 0f));
    }

    [Fact]
    public void DrivingOverGroundWithTriggersAllocatesNothingPerStep()
    {
        using var t = new TestGame();
        for (var i = 0; i < 60; i++)
        {
            StaticBox(t.Game, "Tile" + i, new Vector3((i % 10 * 4f) - 20f, -0.5f, (i / 10 * 4f) - 12f), new Vector3(4f, 1f, 4f));
        }

        var gates = new List<Counter>();
        for (var i = 0; i < 8; i++)
        {
            gates.Add(StaticBox(t.Game, "Gate" + i, new Vector3(0f, 1f, (i * 3f) - 12f), new Vector3(6f, 2f, 0.5f), trigger: true)
                .Object.AddComponent<Counter>());
        }

        var car = DynamicBox(t.Game, "Car", new Vector3(0f, 1f, -11f), mass: 1000f);
        var hits = 0;
        car.Collided += _ => hits++;
        var physics = t.Game.Physics;
        physics.BeforeStep += _ => Suspend(physics, car);

        Run(t.Game, 240);
        var allocated = SteadyState.AllocatedBytes(() => Run(t.Game, 80));

        Assert.Equal(0, allocated);
        Assert.True(car.Transform.Position.Z > 4f, $"the car should have driven through the gates, it is at {car.Transform.Position}");
        Assert.True(car.Transform.Position.Y > 0f);
        Assert.All(gates[1..6], g => Assert.True(g.Stays > 0));
    }

    // The library's contact table is split into shards by a hash seeded afresh in every run, so one fresh
    // pad may land its contact in a shard already sized and the next not: the box lands on several in turn.
    // Moving it by hand also wakes every pad, which all fall asleep again in one step.
    [Fact]
    public void FirstTouchOfFreshStaticBoxesAllocatesNothing()
    {
        const int pads = 10;
        using var t = new TestGame();
        for (var i = 0; i < pads; i++)
        {
            StaticBox(t.Game, "Pad" + i, new Vector3(i * 20f, -0.5f, 0f), new Vector3(4f, 1f, 4f));
        }

        var box = DynamicBox(t.Game, "Box", new Vector3(0f, 1f, 0f));
        Run(t.Game, 60);

        var before = ThreadAllocations.Start();
        for (var i = 1; i < pads; i++)
        {
            box.Transform.Position = new Vector3(i * 20f, 1.3f, 0f);
            Run(t.Game, 60);
        }

        var allocated = ThreadAllocations.Since(before);

        const float last = (pads - 1) * 20f;
        Assert.True(box.Transform.Position.X > last - 1f && box.Transform.Position.Y < 0.6f, $"the box should rest on the last pad, it is at {box.Transform.Position}");
        Assert.Equal(0, allocated);
    }

    // A vehicle rolls on its wheels alone, touching nothing, until its body first meets a kerb: the world's
    // first touch, long after the world was made.
    [Fact]
    public void FirstTouchAfterSteppingWithoutAnyAllocatesNothing()
    {
        using var t = new TestGame();
        StaticBox(t.Game, "Kerb", new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f));
        var box = DynamicBox(t.Game, "Box", new Vector3(0f, 6f, 0f));
        Run(t.Game, 10);

        var allocated = ThreadAllocations.During(() => Run(t.Game, 120));

        Assert.True(box.Transform.Position.Y < 0.6f, $"the box should rest on the kerb, it is at {box.Transform.Position}");
        Assert.Equal(0, allocated);
    }

    // The library's solver for shapes sunk well into each other keeps its buffers per thread: the count runs on
    // a thread of its own, as the game's thread starts out, so that no earlier test has made them already. The
    // box rests on a pad first, as a vehicle on the road, and is then put half into a block. In a window the
    // game is built on another thread than the one that then runs its frames.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FirstDeepContactAllocatesNothing(bool builtOnAnotherThread)
    {
        long allocated = -1;
        var thread = new Thread(() => allocated = DeepContactBytes(builtOnAnotherThread));
        thread.Start();
        thread.Join();

        Assert.Equal(0, allocated);
    }

    private static long DeepContactBytes(bool builtOnAnotherThread)
    {
        TestGame? built = null;
        RigidBody? box = null;
        void Build()
        {
            built = new TestGame();
            StaticBox(built.Game, "Block", new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f));
            StaticBox(built.Game, "Pad", new Vector3(8f, -0.5f, 0f), new Vector3(4f, 1f, 4f));
            box = DynamicBox(built.Game, "Box", new Vector3(8f, 0.5f, 0f));
        }

        if (builtOnAnotherThread)
        {
            var builder = new Thread(Build);
            builder.Start();
            builder.Join();
            built!.Game.ThreadGuard.AdoptCurrentThread();
        }
        else
        {
            Build();
        }

        using var t = built!;
        Run(t.Game, 60);
        var before = ThreadAllocations.Start();
        box!.Transform.Position = new Vector3(0f, 0.1f, 0f);
        Run(t.Game, 3);
        return ThreadAllocations.Since(before);
    }

    private static void Suspend(PhysicsWorld physics, RigidBody car)
    {
        var up = car.Transform.Up;
        var forward = car.Transform.Forward;
        for (var w = 0; w < 4; w++)
        {
            var corner = car.Transform.TransformPoint(new Vector3(w % 2 == 0 ? -0.4f : 0.4f, -0.4f, w < 2 ? -0.4f : 0.4f));
            if (physics.Raycast(corner, -up, 1f, out var hit, ignore: car))
            {
                var compression = 1f - hit.Distance;
                var speed = Vector3.Dot(car.GetPointVelocity(corner), up);
                car.AddForceAtPosition(up * ((compression * 20000f) - (speed * 2000f)), corner);
            }
        }

        if (Vector3.Dot(car.Velocity, forward) < 2.5f)
        {
            car.AddForce(forward * 1500f);
        }
    }

    private static List<SceneObject> BuildPile(GameInstance game)
    {
        Ground(game);
        var objects = new List<SceneObject>();
        for (var i = 0; i < 12; i++)
        {
            var body = DynamicBox(game, "Box" + i, new Vector3((i % 3 * 0.7f) - 0.7f, 1f + (i * 1.1f), (i % 2 * 0.3f) - 0.15f));
            body.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(i * 0.3f, i * 0.1f, 0f);
            objects.Add(body.Object);
        }

        var ball = game.CreateObject("Ball");
        ball.Transform.Position = new Vector3(0.2f, 16f, 0f);
        ball.AddComponent<RigidBody>().Velocity = new Vector3(1f, 0f, 0f);
        ball.AddComponent<SphereCollider>();
        objects.Add(ball);
        return objects;
    }

    private sealed class Counter : Component
    {
        public int Stays { get; private set; }

        protected internal override void OnTriggerStaying(Collider other) => Stays++;
    }
}
