/*
 * Checks what happens when box colliders are switched off and on while a physics world is running.
 * Trigger callbacks are counted by a component on the trigger's own object, and solid ground is
 * probed with downward raycasts. The changes are made between steps and judged after the next step
 * or raycast. Two tests also measure allocated bytes, so they exercise the same paths before
 * counting starts.
 */
using System.Numerics;
using CheckpointDrive.Engine.Physics;
using static CheckpointDrive.Engine.Tests.Physics.PhysicsFixture;

namespace CheckpointDrive.Engine.Tests.Physics;

public sealed class SwitchedColliderTests
{
    /// <summary>
    /// Ways of raising the ground's top from 0 to 1 while its collider is off. It is public because
    /// a public theory method takes it as a parameter.
    /// </summary>
    public enum Change
    {
        Size,
        Scale,
        Position,
    }

    [Fact]
    public void StaticTriggerSwitchedOffAndOn_IsSilentWhileOff_EntersAgain_AndAllocatesNothing()
    {
        using var t = new TestGame();
        var gate = StaticBox(t.Game, "Gate", Vector3.Zero, new Vector3(2f), trigger: true);
        var counter = gate.Object.AddComponent<EnterCounter>();
        var car = t.Game.CreateObject("Car");
        car.AddComponent<RigidBody>().IsKinematic = true;
        car.AddComponent<BoxCollider>();
        Run(t.Game, 1);

        var wrongCycles = 0;
        void Cycle()
        {
            gate.Enabled = false;
            // Taken after switching off and before stepping, so any call during the next two steps
            // shows up as a difference.
            var before = counter.Events;
            Run(t.Game, 2);
            var silentWhileOff = counter.Events == before;
            gate.Enabled = true;
            Run(t.Game, 1);
            // The single step after switching on must bring exactly one enter and one stay, hence
            // two events more. Mistakes are counted rather than asserted here, and checked once
            // the measuring is over.
            if (!silentWhileOff || counter.Events != before + 2)
            {
                wrongCycles++;
            }
        }

        // One unmeasured cycle first, so that one-time setup costs stay out of the count.
        Cycle();
        var allocated = SteadyState.AllocatedBytes(() =>
        {
            for (var i = 0; i < 20; i++)
            {
                Cycle();
            }
        });

        Assert.Equal(0, wrongCycles);
        Assert.Equal(0, allocated);
        // One enter from the first step, one from the unmeasured cycle, and 20 for each run of the
        // measured action. The total of 62 therefore relies on AllocatedBytes running its action
        // three times.
        Assert.Equal(1 + (20 * 3) + 1, counter.Enters);
    }

    [Fact]
    public void TriggerCreatedSwitchedOff_FirstSwitchOnAllocatesNothing_AndIsEntered()
    {
        using var t = new TestGame();
        var stage = t.Game.CreateObject("Stage");
        // The markers are built under an inactive stage and are already disabled when it becomes
        // active, so neither has been switched on before the test does it.
        stage.SetActive(false);
        var first = Marker(stage, "CP0", new Vector3(0f, 0f, 20f));
        var second = Marker(stage, "CP1", Vector3.Zero);
        var counter = second.Object.AddComponent<EnterCounter>();
        stage.SetActive(true);
        var car = t.Game.CreateObject("Car");
        car.AddComponent<RigidBody>().IsKinematic = true;
        car.AddComponent<BoxCollider>();
        t.Step();
        // Switching the other marker, 20 units away from the car, warms up the shared path. The
        // second marker's own first switch-on is left for the measured stretch.
        first.Enabled = true;
        t.Step();
        first.Enabled = false;
        t.Step();
        t.Game.Physics.Raycast(new Vector3(0f, 5f, 30f), -WorldAxes.Up, 10f, out _);

        var before = ThreadAllocations.Start();
        second.Enabled = true;
        // The ray falls at Z = 30, clear of both markers, and its result is dropped. The step that
        // reports the enter comes only after the count is closed.
        t.Game.Physics.Raycast(new Vector3(0f, 5f, 30f), -WorldAxes.Up, 10f, out _);
        var allocated = ThreadAllocations.Since(before);
        t.Step();

        Assert.Equal(0, allocated);
        Assert.Equal(1, counter.Enters);
    }

    [Theory]
    [InlineData(Change.Size)]
    [InlineData(Change.Scale)]
    [InlineData(Change.Position)]
    public void GroundChangedWhileSwitchedOff_IsRebuiltAsItNowIs(Change change)
    {
        using var t = new TestGame();
        var ground = Ground(t.Game);
        var collider = ground.GetComponent<BoxCollider>()!;
        var from = new Vector3(3f, 5f, 2f);
        Run(t.Game, 1);
        Assert.True(t.Game.Physics.Raycast(from, -WorldAxes.Up, 10f, out var before));
        Assert.Equal(0f, before.Point.Y, 3);

        collider.Enabled = false;
        Run(t.Game, 1);
        Assert.False(t.Game.Physics.Raycast(from, -WorldAxes.Up, 10f, out _));
        // With its centre at -0.5 and a height of 1, the ground's top is at 0. A height of 3, by
        // size or by scale, puts it at -0.5 + 1.5 = 1, and so does moving the centre to 0.5.
        switch (change)
        {
            case Change.Size:
                collider.Size = new Vector3(40f, 3f, 40f);
                break;
            case Change.Scale:
                ground.Transform.LocalScale = new Vector3(1f, 3f, 1f);
                break;
            case Change.Position:
                ground.Transform.Position = new Vector3(0f, 0.5f, 0f);
                break;
        }

        collider.Enabled = true;
        Run(t.Game, 1);
        Assert.True(t.Game.Physics.Raycast(from, -WorldAxes.Up, 10f, out var after));
        Assert.Equal(1f, after.Point.Y, 3);
        Assert.Same(collider, after.Collider);
    }

    [Fact]
    public void ColliderDestroyedWhileSwitchedOff_LeavesNothingBehind()
    {
        using var t = new TestGame();
        var ground = Ground(t.Game);
        Run(t.Game, 1);
        ground.GetComponent<BoxCollider>()!.Enabled = false;
        Run(t.Game, 1);
        t.Game.Destroy(ground);
        t.Step();

        Assert.Empty(t.Game.Physics.Colliders);
        Assert.False(t.Game.Physics.Raycast(new Vector3(0f, 5f, 0f), -WorldAxes.Up, 10f, out _));
    }

    private static BoxCollider Marker(SceneObject stage, string name, Vector3 position)
    {
        var marker = stage.CreateChild(name);
        marker.Transform.Position = position;
        var box = marker.AddComponent<BoxCollider>();
        box.Size = new Vector3(2f);
        box.IsTrigger = true;
        // Disabled before the caller activates the stage; enabling it is left to the test.
        box.Enabled = false;
        return box;
    }

    private sealed class EnterCounter : Component
    {
        public int Enters { get; private set; }

        public int Stays { get; private set; }

        /// <summary>
        /// Enters and stays together, so one comparison shows whether either kind of call came in.
        /// </summary>
        public int Events => Enters + Stays;

        protected internal override void OnTriggerEntered(Collider other) => Enters++;

        protected internal override void OnTriggerStaying(Collider other) => Stays++;
    }
}
