/*
 * Drives the scene on three stages with a wheel-turning component added to an active car, and
 * requires that a run of frames allocates nothing on the calling thread.
 */
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Tests.World;

[Collection(GameStateCollection.Name)]
public sealed class SteadyFrameTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    [InlineData(26)]
    public void A_steady_frame_of_the_driving_scene_allocates_nothing(int stage)
    {
        using var run = new DrivingFixture(stage, vehicle: 3, levelRules: o =>
        {
            o.cars[2].SetActive(true);
            var wheel = o.cars[2].CreateChild("Wheel").AddComponent<LeftWheelRotation>();
            wheel.FLeft = o.cars[2].CreateChild("FLeft");
        });
        // These frames run unmeasured, so one-off start-up allocations stay out of the count.
        run.Step(120);
        Assert.Equal(0, ThreadAllocations.During(() => run.Step(120)));
    }
}
