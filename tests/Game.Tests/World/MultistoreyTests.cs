using System.Numerics;
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Physics;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Tests.World;

// Stage 29's spot lies on a car-park deck 3 m up a ramp: what the level rules and the wheels touch there must
// be at the deck's height, not at the ground's.
[Collection(DrivingCollection.Name)]
public sealed class MultistoreyTests
{
    private const int Stage = 29;

    [Fact]
    public void The_finish_ring_and_target_stand_on_the_deck_and_the_finish_counts_only_there()
    {
        using var run = new DrivingFixture(stage: Stage, vehicle: 1);
        var built = run.Objects.Stages[Stage - 1];
        var spot = built.Layout.ParkingSpot!;
        var top = DeckTop(built.Layout);
        Assert.Equal(3f, top, 2);

        var finish = built.Finish!;
        Assert.True(Inside(finish, new Vector3(spot.Pose.Position.X, top + 0.6f, spot.Pose.Position.Z)), "a car on the deck at the spot does not reach the finish");
        Assert.False(Inside(finish, new Vector3(spot.Pose.Position.X, 0.6f, spot.Pose.Position.Z)), "the finish reaches down to the ground under the deck");
        Assert.InRange(run.Objects.CP[StageTables.ParkingCheckpointIndex].Transform.Position.Y, top, top + 4f);
        Assert.Equal(top + 1f, built.ParkingTarget!.Transform.Position.Y, 2);
        Assert.True(run.Game.Physics.Raycast(new Vector3(spot.Pose.Position.X, 20f, spot.Pose.Position.Z), -WorldAxes.Up, 40f, out var hit));
        Assert.Equal(top, hit.Point.Y, 2);
    }

    // A wheel's ray cast down anywhere on the ramp meets its sloped surface, rising evenly to the deck's top.
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(0.9f)]
    public void Rays_down_on_the_ramp_meet_its_slope(float share)
    {
        using var run = new DrivingFixture(stage: Stage, vehicle: 1);
        var layout = run.Objects.Stages[Stage - 1].Layout;
        var ramp = layout.Props.Single(p => p.Type == StagePropType.Ramp);
        var length = 6f * ramp.Scale.Z;
        var forward = new StagePose(ramp.Position, ramp.Rotation.Y).Forward;
        // A metre right of the centre line, off the diagonal that splits the slope into triangles.
        var right = new Vector2(forward.Y, -forward.X);
        var ground = new Vector2(ramp.Position.X, ramp.Position.Z) + (forward * ((share - 0.5f) * length)) + right;

        Assert.True(run.Game.Physics.Raycast(new Vector3(ground.X, 20f, ground.Y), -WorldAxes.Up, 40f, out var hit));
        Assert.Equal(DeckTop(layout) * share, hit.Point.Y, 1);
        Assert.True(hit.Normal.Y > 0.98f, $"normal {hit.Normal}");
    }

    private static float DeckTop(StageLayout layout)
    {
        var deck = layout.Props.Single(p => p.Type == StagePropType.Deck);
        return deck.Position.Y + deck.Scale.Y;
    }

    private static bool Inside(SceneObject volume, Vector3 point)
    {
        var box = volume.GetComponent<BoxCollider>()!;
        var local = Vector3.Transform(point - volume.Transform.Position, Quaternion.Inverse(volume.Transform.Rotation)) - box.Center;
        var half = box.Size * 0.5f;
        return MathF.Abs(local.X) <= half.X && MathF.Abs(local.Y) <= half.Y && MathF.Abs(local.Z) <= half.Z;
    }
}
