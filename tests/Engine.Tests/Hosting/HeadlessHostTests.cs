using CheckpointDrive.Engine.Hosting;

namespace CheckpointDrive.Engine.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Fact]
    public void Frames_run_on_the_manual_clock_up_to_the_frame_limit()
    {
        using var test = new TestGame(g => g.CreateObject("Thing"));
        var host = new HeadlessHost();
        var before = 0;

        host.Run(test.Game, new HostRunOptions { MaxFrames = 90, BeforeFrame = () => before++, HeadlessFrameSeconds = 1.0 / 30 });

        Assert.Equal(90, host.FramesRun);
        Assert.Equal(90, before);
        Assert.Equal(90, test.Game.Time.FrameCount);
        Assert.Equal(3.0, test.Game.Time.RealSeconds, 4);
        Assert.True(host.IsHeadless);
    }

    [Fact]
    public void The_stop_condition_is_checked_after_every_frame()
    {
        using var test = new TestGame(g => g.CreateObject("Thing"));
        var host = new HeadlessHost();

        host.Run(test.Game, new HostRunOptions { ShouldStop = () => test.Game.Time.FrameCount >= 5 });

        Assert.Equal(5, host.FramesRun);
    }

    [Fact]
    public void A_quit_ends_the_run_after_its_frame()
    {
        using var test = new TestGame(g => g.CreateObject("Thing"));
        var host = new HeadlessHost();

        host.Run(test.Game, new HostRunOptions
        {
            BeforeFrame = () =>
            {
                if (test.Game.Time.FrameCount == 3)
                {
                    test.Game.App.Quit();
                }
            },
        });

        Assert.Equal(4, host.FramesRun);
    }

    [Fact]
    public void Screenshots_are_logged_and_skipped()
    {
        using var test = new TestGame(g => g.CreateObject("Thing"));
        var host = new HeadlessHost();
        var path = Path.Combine(test.DataDirectory, "last.png");

        host.Run(test.Game, new HostRunOptions { MaxFrames = 1, ScreenshotOnExit = path });

        Assert.False(File.Exists(path));
        Assert.True(test.Game.Log.Contains($"Screenshot {path} skipped"));
    }
}
