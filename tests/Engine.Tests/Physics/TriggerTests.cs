/*
 * Pins down when trigger callbacks come, who receives them and in what order. Most tests build a
 * static trigger at the origin and a kinematic car parked outside it, then move the car by setting
 * its position and step the world. TriggerRecorder components write each call down as text, so
 * whole sequences are compared, order included. Where order across several objects matters, the
 * recorders share one log.
 */
using System.Numerics;
using CheckpointDrive.Engine.Physics;
using static CheckpointDrive.Engine.Tests.Physics.PhysicsFixture;

namespace CheckpointDrive.Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// The gate reaches from -1 to 1 on X, so a car parked here is well clear of it.
    /// </summary>
    private static readonly Vector3 Outside = new(-6f, 0f, 0f);

    [Fact]
    public void EnterOnceThenStayEveryStepAndEnterAgainAfterLeaving()
    {
        using var t = new TestGame();
        var (gate, car) = GateAndCar(t.Game);

        car.Transform.Position = Vector3.Zero;
        Run(t.Game, 3);
        // The step that finds the overlap reports both enter and stay; each later step reports
        // stay alone. Three steps thus give one enter and three stays.
        Assert.Equal(["enter Car", "stay Car", "stay Car", "stay Car"], gate.Calls);
        Assert.Equal(["enter Gate", "stay Gate", "stay Gate", "stay Gate"], car.Object.GetComponent<TriggerRecorder>()!.Calls);

        gate.Clear();
        car.Transform.Position = Outside;
        Run(t.Game, 2);
        Assert.Empty(gate.Calls);

        car.Transform.Position = Vector3.Zero;
        Run(t.Game, 1);
        Assert.Equal(["enter Car", "stay Car"], gate.Calls);
    }

    [Fact]
    public void ChildCollidersReportToTheirRigidBodyToo()
    {
        using var t = new TestGame();
        var (gate, car) = GateAndCar(t.Game, chassisOnChild: true);
        var chassis = car.Object.Find("Chassis")!.GetComponent<TriggerRecorder>()!;

        car.Transform.Position = Vector3.Zero;
        Run(t.Game, 1);

        // The gate is told of the collider that touched it, so it names the child. On the car's
        // side the call reaches both the child holding the collider and the parent holding the
        // rigid body.
        Assert.Equal(["enter Chassis", "stay Chassis"], gate.Calls);
        Assert.Equal(["enter Gate", "stay Gate"], chassis.Calls);
        Assert.Equal(["enter Gate", "stay Gate"], car.Object.GetComponent<TriggerRecorder>()!.Calls);
    }

    [Fact]
    public void StaticCollidersNeverTriggerEachOther()
    {
        using var t = new TestGame();
        var gate = StaticBox(t.Game, "Gate", Vector3.Zero, new Vector3(2f), trigger: true).Object.AddComponent<TriggerRecorder>();
        // The two boxes overlap completely, but neither has a rigid body, so the pair must stay
        // silent.
        StaticBox(t.Game, "Wall", Vector3.Zero, Vector3.One);

        Run(t.Game, 2);

        Assert.Empty(gate.Calls);
    }

    [Fact]
    public void DisabledTriggerStopsReportingAndEntersAgainWhenEnabled()
    {
        using var t = new TestGame();
        var (gate, car) = GateAndCar(t.Game);
        car.Transform.Position = Vector3.Zero;
        Run(t.Game, 2);
        var collider = gate.Object.GetComponent<BoxCollider>()!;

        collider.Enabled = false;
        // Cleared after switching off, so the list shows only what arrives while the collider is
        // disabled.
        gate.Clear();
        Run(t.Game, 2);
        Assert.Empty(gate.Calls);

        collider.Enabled = true;
        Run(t.Game, 1);
        // The car never moved, yet switching the gate back on counts as a new overlap and starts
        // with enter again.
        Assert.Equal(["enter Car", "stay Car"], gate.Calls);
    }

    [Fact]
    public void LayersThatDoNotMeetDoNotTrigger()
    {
        using var t = new TestGame();
        var (gate, car) = GateAndCar(t.Game);
        car.Object.Layer = 5;
        // Set before the car moves in, so the pair never overlaps while its layers still meet. The
        // gate stays on layer 0.
        t.Game.Physics.SetLayerCollision(0, 5, false);

        car.Transform.Position = Vector3.Zero;
        Run(t.Game, 2);

        Assert.Empty(gate.Calls);
    }

    [Fact]
    public void CallsFollowCreationOrder()
    {
        using var t = new TestGame();
        var first = StaticBox(t.Game, "First", Vector3.Zero, new Vector3(2f), trigger: true);
        var second = StaticBox(t.Game, "Second", Vector3.Zero, new Vector3(2f), trigger: true);
        var car = Car(t.Game);
        var order = car.Object.GetComponent<TriggerRecorder>()!;
        car.Transform.Position = Vector3.Zero;

        Run(t.Game, 1);

        // All calls for the earlier trigger come before those for the later one; enters and stays
        // are not grouped across triggers.
        Assert.Equal(["enter First", "stay First", "enter Second", "stay Second"], order.Calls);
        _ = first;
        _ = second;
    }

    [Fact]
    public void TriggersOnRigidBodiesMeetSceneryTriggersAndOtherBodiesInCreationOrder()
    {
        using var t = new TestGame();
        var log = new List<string>();
        var gate = StaticBox(t.Game, "Gate", Vector3.Zero, new Vector3(2f), trigger: true);
        var car = Car(t.Game);
        var truck = Car(t.Game);
        truck.Object.Name = "Truck";
        // The truck is a second car turned into a trigger, which gives a trigger on a moving body
        // that can meet scenery, another trigger and a solid body.
        truck.Object.GetComponent<BoxCollider>()!.IsTrigger = true;
        var wall = StaticBox(t.Game, "Wall", Vector3.Zero, Vector3.One);
        // Overlaps nothing, so any entry naming it in the log would fail the comparison.
        StaticBox(t.Game, "Far", new Vector3(20f, 0f, 0f), Vector3.One, trigger: true);
        // Car() has already given the two bodies a recorder, while the static boxes get theirs
        // here. One shared list is what makes the order between objects visible.
        foreach (var recorder in new[] { gate.Object.AddComponent<TriggerRecorder>(), wall.Object.AddComponent<TriggerRecorder>() }
            .Concat([car.Object.GetComponent<TriggerRecorder>()!, truck.Object.GetComponent<TriggerRecorder>()!]))
        {
            recorder.SharedLog = log;
        }

        // The truck is moved first on purpose of the check: the car must still come first at the
        // gate, as it was created first.
        truck.Transform.Position = Vector3.Zero;
        car.Transform.Position = Vector3.Zero;
        Run(t.Game, 2);

        // Four pairs, two calls each, with the trigger's side called first; for gate and truck,
        // both triggers, the gate leads. Car and wall are missing because neither is a trigger,
        // gate and wall because both are static.
        string[] step = ["Gate: {0} Car", "Car: {0} Gate", "Gate: {0} Truck", "Truck: {0} Gate", "Truck: {0} Car", "Car: {0} Truck", "Truck: {0} Wall", "Wall: {0} Truck"];
        var expected = new List<string>();
        foreach (var call in step)
        {
            // In the first step every line appears as enter followed at once by stay, in the
            // second as stay only: 16 + 8 = 24 entries.
            expected.AddRange([string.Format(call, "enter"), string.Format(call, "stay")]);
        }

        foreach (var call in step)
        {
            expected.Add(string.Format(call, "stay"));
        }

        Assert.Equal(expected, log);
    }

    [Fact]
    public void DestroyingAnObjectMidOverlapDoesNotCrash()
    {
        using var t = new TestGame();
        var (gate, car) = GateAndCar(t.Game);
        // Destroys the car from inside the gate's own stay callback, while the overlap is still
        // being reported. The recorder notes the call before invoking this, so that first stay is
        // still listed.
        gate.OnStay = other => other.Object.Destroy();
        car.Transform.Position = Vector3.Zero;

        t.Step(5);

        Assert.Equal(["enter Car", "stay Car"], gate.Calls);
        Assert.True(car.IsDestroyed);
        Assert.DoesNotContain(t.Game.Log.Recent(200), l => l.Level == LogLevel.Error);
        Assert.Empty(t.Game.Physics.Bodies);
    }

    private static (TriggerRecorder Gate, RigidBody Car) GateAndCar(GameInstance game, bool chassisOnChild = false)
    {
        var gate = StaticBox(game, "Gate", Vector3.Zero, new Vector3(2f), trigger: true);
        // The gate is created before the car, which matters wherever calls follow creation order.
        return (gate.Object.AddComponent<TriggerRecorder>(), Car(game, chassisOnChild));
    }

    private static RigidBody Car(GameInstance game, bool chassisOnChild = false)
    {
        var car = game.CreateObject("Car");
        car.Transform.Position = Outside;
        var body = car.AddComponent<RigidBody>();
        // Kinematic, so gravity and contacts leave it where the test puts it.
        body.IsKinematic = true;
        car.AddComponent<TriggerRecorder>();
        var holder = car;
        // Here the collider moves to a child with its own recorder, and the root keeps only the
        // body and its recorder.
        if (chassisOnChild)
        {
            holder = car.CreateChild("Chassis");
            holder.AddComponent<TriggerRecorder>();
        }

        holder.AddComponent<BoxCollider>();
        return body;
    }
}
