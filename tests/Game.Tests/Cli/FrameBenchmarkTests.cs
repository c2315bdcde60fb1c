using CheckpointDrive.Cli;
using CheckpointDrive.Engine.Hosting;
using CheckpointDrive.Sandbox;

namespace CheckpointDrive.Game.Tests.Cli;

[Collection(CliCollection.Name)]
public sealed class FrameBenchmarkTests
{
    // A scene with no start button keeps the driver looking for one; looking allocates, so it must stop
    // once the frames are measured, however long the driver would look before giving up.
    [Fact]
    public void The_sandbox_is_measured_allocating_nothing_a_frame_with_the_benchmark_driver_beside_it()
    {
        using var test = new TestGame(settings: [("ads.mode", "manual"), ("analytics.mode", "manual")]);
        SandboxScene.Register(test.Game);
        test.Game.Scenes.LoadNow(SandboxScene.Name);
        var driver = new BenchmarkDriver(test.Game);

        var result = new FrameBenchmark(FrameBenchmark.DefaultWarmup, 600).Run(test.Game, new HeadlessHost(), driver);

        Assert.False(driver.Driving);
        Assert.Equal(600, result.Frames);
        Assert.Equal(0, result.BytesPerFrame);
    }
}
