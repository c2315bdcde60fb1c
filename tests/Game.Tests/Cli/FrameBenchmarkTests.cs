using CheckpointDrive.Cli;
using CheckpointDrive.Engine.Hosting;
using CheckpointDrive.Sandbox;
using CheckpointDrive.Scripting;
using CheckpointDrive.Wiring;

namespace CheckpointDrive.Game.Tests.Cli;

[Collection(GameStateCollection.Name)]
public sealed class FrameBenchmarkTests
{
    // A scene with no start button keeps the driver looking for one; looking allocates, so it must stop
    // once the frames are measured, however long the driver would look before giving up.
    [Fact]
    public void The_sandbox_is_measured_allocating_nothing_a_frame_with_the_benchmark_driver_beside_it()
    {
        using var test = SandboxGame();
        var driver = new BenchmarkDriver(test.Game);

        var result = new FrameBenchmark(FrameBenchmark.DefaultWarmup, 600).Run(test.Game, new HeadlessHost(), driver);

        Assert.False(driver.Driving);
        Assert.Equal(600, result.Frames);
        Assert.Equal(0, result.BytesPerFrame);
    }

    // A script leads the benchmark to the screen to measure (a menu screen, the finish, a replay): the
    // measured frames are the ones after it ended, however long it took, and the script allocates none of them.
    [Theory]
    [InlineData("wait 1", 600)]
    [InlineData("wait 30", 1800)]
    public void A_script_plays_the_scene_before_the_frames_are_measured(string script, int framesBeforeMeasuring)
    {
        using var test = SandboxGame();
        var driver = ScriptedDriver(test, script);

        var result = new FrameBenchmark(FrameBenchmark.DefaultWarmup, 300).Run(test.Game, new HeadlessHost(), driver);

        Assert.Null(driver.Failure);
        Assert.Equal(300, result.Frames);
        Assert.InRange(test.Game.Time.FrameCount, framesBeforeMeasuring + 300, framesBeforeMeasuring + 303);
        Assert.Equal(0, result.BytesPerFrame);
    }

    // A one-off (a first touch, a sprite back in view) is found by the moment it happened: the frame that
    // allocated is named, counted from the first measured frame, and no other is.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_frame_that_allocates_is_named_by_its_place_among_the_measured_frames(bool allocates)
    {
        using var test = SandboxGame();
        var measuring = false;
        var measuredFrames = 0;
        object? kept = null;
        var driver = new BenchmarkDriver(test.Game, everyFrame: () =>
        {
            if (measuring && ++measuredFrames == 10 && allocates)
            {
                kept = new byte[100];
            }
        });

        var result = new FrameBenchmark(FrameBenchmark.DefaultWarmup, 60, () => measuring = true).Run(test.Game, new HeadlessHost(), driver);

        GC.KeepAlive(kept);
        Assert.Equal(allocates ? [9] : [], result.AllocatingFrames.Select(frame => frame.Index));
        Assert.Equal(allocates ? 128 : 0, result.TotalBytes);
        Assert.Equal(allocates, result.BytesPerFrame > 0);
    }

    [Fact]
    public void A_failing_script_is_told_apart_from_a_scene_that_allocates()
    {
        using var test = SandboxGame();
        var driver = ScriptedDriver(test, "wait-until NoSuchObject 1");

        new FrameBenchmark(FrameBenchmark.DefaultWarmup, 60).Run(test.Game, new HeadlessHost(), driver);

        Assert.Contains("NoSuchObject", driver.Failure);
        Assert.False(driver.Driving);
    }

    private static TestGame SandboxGame()
    {
        var test = new TestGame(settings: [("ads.mode", "manual"), ("analytics.mode", "manual")]);
        SandboxScene.Register(test.Game);
        test.Game.Scenes.LoadNow(SandboxScene.Name);
        return test;
    }

    private static BenchmarkDriver ScriptedDriver(TestGame test, string text)
    {
        var script = ScriptParser.Parse("bench.txt", text, StandardCommands.CreateRegistry());
        var context = new ScriptContext(test.Game, new HeadlessHost(), GameSeams.For(test.Game), TextWriter.Null);
        return new BenchmarkDriver(test.Game, newScript: () => new ScriptRunner(script, context));
    }
}
