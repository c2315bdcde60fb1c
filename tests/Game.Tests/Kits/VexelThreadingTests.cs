/*
 * Runs the ad kit in threaded mode and checks on which thread and at which frame its callbacks
 * arrive. Delays are given in milliseconds but observed in frames of 1/60 second, so tests step
 * the game and compare FrameCount. A fixed seed makes the varying load delays and fills
 * repeatable, which LoadTrace uses to compare two separate runs.
 */
using CheckpointDrive.Kits.Ads.Vexel;

namespace CheckpointDrive.Game.Tests.Kits;

/// <summary>
/// Headless, the threaded kit counts its delays on the game's clock: its callbacks still arrive on a worker
/// thread, but at the frame in which their delay ends, so the same run repeats frame for frame.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class VexelThreadingTests
{
    [Fact]
    public void Threaded_callbacks_arrive_off_the_main_thread_at_the_frame_their_delay_ends_and_the_executor_brings_them_back()
    {
        using var test = new KitGame(("ads.mode", "threaded"), ("ads.initDelayMs", "400"), ("ads.loadDelayMs", "1000"), ("ads.seed", "5"));
        var ads = VexelAds.For(test.Game);
        var mainThread = Environment.CurrentManagedThreadId;
        // Zero stands for "not called yet" in these locals, which the callbacks write from a
        // worker thread.
        var initThread = 0;
        var loadThread = 0;
        var handledOn = 0;
        var loadedAtFrame = 0L;

        ads.Initialize(_ => initThread = Environment.CurrentManagedThreadId);
        // 400 ms at 60 frames a second is 24 frames: after 23 nothing may have arrived, and one
        // more step must deliver the callback before it returns.
        test.Step(23);
        Assert.Equal(0, initThread);
        test.Step();
        Assert.NotEqual(0, initThread);
        Assert.NotEqual(mainThread, initThread);

        var ad = ads.CreateInterstitial("unit");
        ad.OnLoaded += () =>
        {
            loadThread = Environment.CurrentManagedThreadId;
            loadedAtFrame = test.Game.Time.FrameCount;
            // The worker only queues this action; the game's own update runs it, so it records the
            // main thread.
            ads.Executor.ExecuteInUpdate(() => handledOn = Environment.CurrentManagedThreadId);
        };
        ad.LoadAd(new AdRequestBuilder().Build());
        test.RunFor(1.2);

        Assert.NotEqual(0, loadThread);
        Assert.NotEqual(mainThread, loadThread);
        Assert.Equal(mainThread, handledOn);
        Assert.True(ad.IsLoaded());
        // Loading began at frame 24. One second is 60 frames, and the range of 48 to 72 allows the
        // delay to vary by a fifth either way.
        Assert.InRange(loadedAtFrame - 24, 48, 72);
    }

    [Fact]
    public void The_same_headless_run_gives_the_same_callbacks_at_the_same_frames()
    {
        var first = LoadTrace();

        Assert.StartsWith("init 24, ", first, StringComparison.Ordinal);
        // The trace must hold both a fill and a failure, so that the comparison below covers
        // either outcome.
        Assert.Contains("loaded", first, StringComparison.Ordinal);
        Assert.Contains("failed", first, StringComparison.Ordinal);
        Assert.Equal(first, LoadTrace());
    }

    // Five loads one after another, each with the kit's own varying delay and fill.
    private static string LoadTrace()
    {
        using var test = new KitGame(("ads.mode", "threaded"), ("ads.fillRate", "0.6"), ("ads.seed", "3"));
        var ads = VexelAds.For(test.Game);
        var trace = new List<string>();
        ads.Initialize(_ => trace.Add($"init {test.Game.Time.FrameCount}"));
        // Half a second is 30 frames, enough to pass the initialisation at frame 24 before the
        // first load.
        test.RunFor(0.5);
        for (var i = 0; i < 5; i++)
        {
            var ad = ads.CreateInterstitial("unit");
            ad.OnLoaded += () => trace.Add($"loaded {test.Game.Time.FrameCount}");
            ad.OnFailedToLoad += e => trace.Add($"failed {e.Code} {test.Game.Time.FrameCount}");
            ad.LoadAd(new AdRequestBuilder().Build());
            // Two seconds let each load finish before the next starts, so the entries keep their
            // order.
            test.RunFor(2);
        }

        return string.Join(", ", trace);
    }
}
