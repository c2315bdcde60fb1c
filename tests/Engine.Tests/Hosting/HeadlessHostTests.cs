/*
 * Drives a TestGame through HeadlessHost and checks when a run ends and what it leaves behind.
 * Each test builds a game with one object, hands it to Run with a HostRunOptions, and then reads
 * FramesRun and the game's own clock, log, input and audio. A run ends by frame limit, by stop
 * condition or by the game quitting. Window changes are asked of the host before Run and show in
 * the game's input once a frame has run.
 */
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

        // The clock moves by the step given here and not by real time: 90 frames of 1/30 s make
        // exactly 3 s of game time.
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

        // No frame limit is set here, so the condition alone ends the run, once the fifth frame
        // has been counted.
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
                // A count of 3 is seen just before the fourth frame. The quit does not cancel that
                // frame, so FramesRun ends at 4.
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

    // What a test player asks of the host's window reaches the game as the window's own would: the size with the
    // screen's density kept, and a look away as a loss of focus that mutes the game until the player looks back.
    [Fact]
    public void A_resize_and_a_look_away_asked_of_the_host_reach_the_game_by_the_window_path()
    {
        using var test = new TestGame(g => g.CreateObject("Thing"));
        var game = test.Game;
        var host = new HeadlessHost();
        // The density is set first because ResizeWindow takes only a width and a height; 120 must
        // survive the resize.
        game.Input.SetScreen(1280, 720, 120f);

        host.ResizeWindow(game, 800, 600);
        host.SetWindowFocus(game, false);
        host.Run(game, new HostRunOptions { MaxFrames = 1 });

        Assert.Equal((800, 600, 120f), (game.Input.ScreenWidth, game.Input.ScreenHeight, game.Input.Dpi));
        Assert.Equal((false, true, true), (game.Input.HasFocus, game.Input.FocusLost, game.Audio.Muted));

        // FocusLost marks only the frame in which focus went, while HasFocus and Muted keep their
        // state until focus returns.
        host.Run(game, new HostRunOptions { MaxFrames = 1 });
        Assert.Equal((false, false, true), (game.Input.HasFocus, game.Input.FocusLost, game.Audio.Muted));

        host.SetWindowFocus(game, true);
        host.Run(game, new HostRunOptions { MaxFrames = 1 });
        Assert.Equal((true, false, false), (game.Input.HasFocus, game.Input.FocusLost, game.Audio.Muted));
    }
}
