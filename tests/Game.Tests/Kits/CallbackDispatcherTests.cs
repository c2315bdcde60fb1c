using CheckpointDrive.Kits.Ads.Vexel;
using CheckpointDrive.Kits.Shared;

namespace CheckpointDrive.Game.Tests.Kits;

public sealed class CallbackDispatcherTests
{
    // A kit's callbacks outliving its game would touch a game that is gone: the end drops them, in every mode.
    [Theory]
    [InlineData(CallbackMode.Threaded)]
    [InlineData(CallbackMode.Manual)]
    [InlineData(CallbackMode.Inline)]
    public void A_disposed_dispatcher_drops_what_is_queued_and_delivers_nothing_more(CallbackMode mode)
    {
        using var test = new TestGame();
        var dispatcher = new CallbackDispatcher(test.Game.Log, "Test", mode);
        var delivered = 0;
        if (mode != CallbackMode.Inline)
        {
            dispatcher.Dispatch(3600, () => delivered++);
            Assert.Equal(1, dispatcher.Pending);
        }

        dispatcher.Dispose();
        dispatcher.Dispatch(0, () => delivered++);
        dispatcher.Dispose();

        Assert.Equal((0, 0, 0), (dispatcher.Pending, dispatcher.Pump(), delivered));
    }

    [Fact]
    public void The_end_of_the_game_drops_an_ad_kits_waiting_callbacks()
    {
        var test = new KitGame(("ads.mode", "manual"));
        var ads = VexelAds.For(test.Game);
        ads.Initialize(null);
        Assert.Equal(1, ads.PendingCallbacks);

        test.Dispose();

        Assert.Equal(0, ads.PendingCallbacks);
    }
}
