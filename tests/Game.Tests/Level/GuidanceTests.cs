/*
 * Covers the aids that lead the player: the arrow that points at the next checkpoint or parking
 * place, the spinning markers, and the node gizmos. The tests build only the objects they need in
 * a bare TestGame. The arrow is checked both by calling TargetFor directly and by stepping the
 * game with the static stage and checkpoint counter set.
 */
using System.Numerics;
using CheckpointDrive.Game.Level;
using CheckpointDrive.Game.Menu;

namespace CheckpointDrive.Game.Tests.Level;

[Collection(GameStateCollection.Name)]
public sealed class GuidanceTests
{
    /// <summary>
    /// Stages 1 to 15 pick a marker by counter, and a counter past the stage's last marker gives
    /// none: stage 6 still has CP18 but nothing at 19. Later stages ignore the counter and use the
    /// stage less 15, so 20 gives parkingLevel5 for both 55 and 3. Stages 0 and 31 have no target.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "CP0")]
    [InlineData(1, 2, "CP2")]
    [InlineData(1, 3, null)]
    [InlineData(1, 5, null)]
    [InlineData(6, 15, "CP15")]
    [InlineData(6, 18, "CP18")]
    [InlineData(6, 19, null)]
    [InlineData(15, 59, "CP59")]
    [InlineData(20, 55, "parkingLevel5")]
    [InlineData(20, 3, "parkingLevel5")]
    [InlineData(30, 0, "parkingLevel15")]
    [InlineData(0, 0, null)]
    [InlineData(31, 0, null)]
    public void TargetTable(int stage, int counter, string? expected)
    {
        using var test = new TestGame(_ => { });
        var arrow = test.Game.CreateObject("Arrow").AddComponent<LookAtCP>();
        for (var i = 0; i < 60; i++)
        {
            arrow.SetCheckpoint(i, test.Game.CreateObject("CP" + i).Transform);
        }

        for (var k = 1; k <= 15; k++)
        {
            arrow.SetParkingTarget(k, test.Game.CreateObject("parkingLevel" + k).Transform);
        }

        Assert.Equal(expected, arrow.TargetFor(stage, counter)?.Object.Name);
    }

    [Fact]
    public void ArrowSnapsToTarget_AndKeepsItsDirectionWithoutOne()
    {
        using var test = new TestGame(_ => { });
        var arrow = test.Game.CreateObject("Arrow").AddComponent<LookAtCP>();
        var target = test.Game.CreateObject("CP15");
        target.Transform.Position = new Vector3(10, 0, 0);
        arrow.SetCheckpoint(15, target.Transform);
        MenuManager.StageSelection = 6;
        CarCollision.n = 15;
        test.Step();
        Assert.True(Vector3.Dot(arrow.Transform.Forward, Vector3.UnitX) > 0.999f);
        // Counter 19 has no target in stage 6. The old target is moved as well, so an arrow still
        // following it would turn away from X and fail.
        CarCollision.n = 19;
        target.Transform.Position = new Vector3(0, 0, -10);
        test.Step();
        Assert.True(Vector3.Dot(arrow.Transform.Forward, Vector3.UnitX) > 0.999f);
        // Both values are static and outlive this game, so they are put back to zero for later
        // tests.
        MenuManager.StageSelection = 0;
        CarCollision.n = 0;
    }

    [Fact]
    public void MarkersSpin100DegreesASecondOfGameTime_GizmoOnlyInDebugView()
    {
        using var test = new TestGame(_ => { });
        var marker = test.Game.CreateObject("Marker").AddComponent<CheckPointAnimate>();
        var node = test.Game.CreateObject("Node").AddComponent<Gizmo_Node>();
        test.Step(30);
        // Thirty steps at 60 a second are half a second, so the marker should stand at 50 degrees.
        Assert.Equal(100f * 30 / 60, marker.Transform.LocalEulerAngles.Z, 1);
        Assert.False(node.IsDrawn);
        test.Game.Input.Tap(Engine.Input.Key.F4);
        test.Step(2);
        Assert.True(node.IsDrawn);
        test.Game.Input.Tap(Engine.Input.Key.F4);
        test.Step(2);
        Assert.False(node.IsDrawn);
    }
}
