using CheckpointDrive.Cli;
using CheckpointDrive.Engine.Hosting;
using CheckpointDrive.Sandbox;
using CheckpointDrive.Tests.Shared;

namespace CheckpointDrive.Game.Tests.Cli;

[Collection(CliCollection.Name)]
public sealed class FrameBenchmarkTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cd-bench-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    // A scene with no start button keeps the driver looking for one; looking allocates, so it must stop
    // once the frames are measured, however long the driver would look before giving up.
    [Fact]
    public void The_sandbox_is_measured_allocating_nothing_a_frame_with_the_benchmark_driver_beside_it()
    {
        using var game = HeadlessGames.Create(_folder, [("ads.mode", "manual"), ("analytics.mode", "manual")], []);
        SandboxScene.Register(game);
        game.Scenes.LoadNow(SandboxScene.Name);
        var driver = new BenchmarkDriver(game);

        var result = new FrameBenchmark(FrameBenchmark.DefaultWarmup, 600).Run(game, new HeadlessHost(), driver);

        Assert.False(driver.Driving);
        Assert.Equal(600, result.Frames);
        Assert.Equal(0, result.BytesPerFrame);
    }
}
