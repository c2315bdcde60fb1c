using CheckpointDrive.Kits.Ads.Vexel;

namespace CheckpointDrive.Game.Tests.Kits;

public sealed class VexelThreadingTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void Threaded_callbacks_arrive_off_the_main_thread_and_the_executor_brings_them_back()
    {
        using var test = new KitGame(("ads.mode", "threaded"), ("ads.initDelayMs", "5"), ("ads.loadDelayMs", "5"));
        var ads = VexelAds.For(test.Game);
        var mainThread = Environment.CurrentManagedThreadId;
        using var initialised = new ManualResetEventSlim();
        using var loaded = new ManualResetEventSlim();
        var initThread = 0;
        var loadThread = 0;
        var handledOn = 0;

        ads.Initialize(_ =>
        {
            initThread = Environment.CurrentManagedThreadId;
            initialised.Set();
        });
        Assert.True(initialised.Wait(Patience));

        var ad = ads.CreateInterstitial("unit");
        ad.OnLoaded += () =>
        {
            loadThread = Environment.CurrentManagedThreadId;
            ads.Executor.ExecuteInUpdate(() => handledOn = Environment.CurrentManagedThreadId);
            loaded.Set();
        };
        ad.LoadAd(new AdRequestBuilder().Build());
        Assert.True(loaded.Wait(Patience));

        Assert.NotEqual(mainThread, initThread);
        Assert.NotEqual(mainThread, loadThread);
        Assert.Equal(0, handledOn);
        test.Step();
        Assert.Equal(mainThread, handledOn);
        Assert.True(ad.IsLoaded());
    }
}
