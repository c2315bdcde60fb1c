/*
 * Guards the pair table against two opposite faults: filling up with pairs of scenery that can
 * never move, and lacking a pair once a static body is allowed to move. The first test crowds
 * static boxes together and measures table size and allocation. The others let a static body
 * settle in contact, change its MotionType and check that it still holds or is held.
 */
using System.Numerics;
using CheckpointDrive.Engine.Physics;
using static CheckpointDrive.Engine.Tests.Physics.PhysicsFixture;

namespace CheckpointDrive.Engine.Tests.Physics;

public sealed class PairTableTests
{
    [Fact]
    public void OverlappingSceneryLeavesTheTableSmallAndSteppingAllocatesNothing()
    {
        using var t = new TestGame();
        Ground(t.Game);
        MeshGround(t.Game);
        for (var i = 0; i < 400; i++)
        {
            // Props crowded onto the ground and onto each other: every one overlaps many.
            StaticBox(t.Game, "Prop" + i, new Vector3((i % 20) - 10f, 0.5f, (i / 20) - 10f), new Vector3(3f, 1f, 3f), trigger: i % 5 == 0);
        }

        var box = DynamicBox(t.Game, "Box", new Vector3(0f, 3f, 0f));
        // These steps take in the new scene before measuring starts, so its setup is not counted.
        // The box lands during the measured steps.
        Run(t.Game, 2);
        var allocated = SteadyState.AllocatedBytes(() => Run(t.Game, 120));

        Assert.Equal(PairTable.SmallSlots, t.Game.Physics.PairTableSize.Slots);
        Assert.Equal(0, allocated);
        // Props are 1 high, so the centre rests at 1.5. The column right under the box is all
        // triggers; its solid neighbours, 3 wide, carry it.
        Assert.InRange(box.Transform.Position.Y, 1.45f, 1.55f);
    }

    [Theory]
    [InlineData(MotionType.Dynamic)]
    [InlineData(MotionType.Kinematic)]
    public void AStaticBodyRestingOnSceneryCollidesOnceItMayMove(MotionType motion)
    {
        using var t = new TestGame();
        Ground(t.Game);
        // At 0.49 the box starts 1 cm deep in the ground, so the two already overlap while neither
        // can move.
        var box = DynamicBox(t.Game, "Box", new Vector3(0f, 0.49f, 0f));
        box.MotionType = MotionType.Static;
        Run(t.Game, 30);

        box.MotionType = motion;
        box.Velocity = motion == MotionType.Kinematic ? Vector3.Zero : new Vector3(0f, -0.5f, 0f);
        Run(t.Game, 120);

        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void AStaticBodyThatBecomesDynamicStillCarriesWhatRestsOnIt()
    {
        using var t = new TestGame();
        Ground(t.Game);
        var table = DynamicBox(t.Game, "Table", new Vector3(0f, 0.5f, 0f));
        table.MotionType = MotionType.Static;
        var cup = DynamicBox(t.Game, "Cup", new Vector3(0f, 1.5f, 0f));
        Run(t.Game, 120);

        // The cup met the table while it was static, and the table met the ground as one static
        // thing on another. Both contacts must work after the switch.
        table.MotionType = MotionType.Dynamic;
        Run(t.Game, 120);

        Assert.InRange(table.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(cup.Transform.Position.Y, 1.45f, 1.55f);
    }
}
