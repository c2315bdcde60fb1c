using System.Numerics;
using CheckpointDrive.Engine.Physics;
using CheckpointDrive.Engine.Rendering;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Tests.World;

// Backing into a spot, the chase camera goes through the parking ring before the car does: the ring's
// picture fades for a camera that close, and its trigger stays as it was.
[Collection(DrivingCollection.Name)]
public sealed class ParkingRingFadeTests
{
    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(RingFade.GoneWithin, 0f, 0f)]
    [InlineData(7f, 0.3f, 0.7f)]
    [InlineData(RingFade.SolidFrom, 1f, 1f)]
    [InlineData(30f, 1f, 1f)]
    public void The_ring_fades_for_a_camera_close_to_it_and_still_counts(float distance, float least, float most)
    {
        using var run = new DrivingFixture(stage: 20, vehicle: 1);
        var ring = run.Objects.CP[StageTables.ParkingCheckpointIndex];
        var camera = run.Game.Rendering.MainCamera!;
        var spot = run.Objects.Stages[19].Layout.ParkingSpot!;
        var outward = new Vector3(spot.Pose.Forward.X, 0f, spot.Pose.Forward.Y);
        camera.Transform.Position = ring.Transform.Position + (outward * distance);
        camera.Transform.LookAt(ring.Transform.Position);

        run.Game.Rendering.RenderFrame();

        Assert.InRange(ring.GetComponent<SpriteRenderer>()!.Tint.A, least, most);
        Assert.True(ring.GetComponent<BoxCollider>()!.Enabled, "the faded ring no longer counts");
    }
}
