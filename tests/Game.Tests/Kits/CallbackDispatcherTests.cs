using CheckpointDrive.Kits.Ads.Vexel;

namespace CheckpointDrive.Game.Tests.Kits;

[Collection(GameStateCollection.Name)]
public sealed class CallbackDispatcherTests
{
    // A kit's callbacks outliving its game would touch a game that is gone: the game's end drops them.
    [Theory]
    [InlineData("threaded")]
    [InlineData("manual")]
    public void The_end_of_the_game_drops_an_ad_kits_waiting_callbacks(string mode)
    {
        var test = new KitGame(("ads.mode", mode), ("ads.initDelayMs", "600000"));
        var ads = VexelAds.For(test.Game);
        var completed = 0;
        ads.Initialize(_ => completed++);
        Assert.Equal(1, ads.PendingCallbacks);

        test.Dispose();

        Assert.Equal((0, 0, 0), (ads.PendingCallbacks, ads.Pump(), completed));
    }
}
