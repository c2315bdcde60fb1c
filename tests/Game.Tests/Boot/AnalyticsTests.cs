/*
 * Checks which analytics events reach the engine's service and which reach the Tallon kit, and in
 * what order. BootFixture starts the splash scene and records both sinks. In its default manual
 * mode the kit's dependency check stays pending until the test delivers it on a worker thread;
 * only a successful check enables the sender, and events reported earlier are not sent to the kit
 * afterwards.
 */
using CheckpointDrive.Engine;
using CheckpointDrive.Engine.Platform;
using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Tests.Boot;

[Collection(GameStateCollection.Name)]
public sealed class AnalyticsTests
{
    [Fact]
    public void LaunchEventsGoOutBeforeTheWaitAndReachTheKitOnlyOnceEnabled()
    {
        using var boot = new BootFixture();
        boot.Step();
        Assert.Equal(["engine:Game_Started_0", "engine:LunchedGame"], boot.Sent);

        boot.CompleteKitCheckOnWorker();
        Analytics.Report(boot.Game, "GameStartButton");
        // The range skips the two launch events, which went to the engine alone because the check
        // was still pending.
        Assert.Equal(["engine:GameStartButton", "kit:GameStartButton"], boot.Sent[2..]);
    }

    [Fact]
    public void EveryReportGoesToTheEngineFirstThenTheKitOnceEnabled()
    {
        // Inline mode finishes the check during start-up, before the first report, so the launch
        // events reach both sinks.
        using var boot = new BootFixture(kitMode: "Inline");
        boot.Step();
        Assert.Equal(["engine:Game_Started_0", "kit:Game_Started_0", "engine:LunchedGame", "kit:LunchedGame"], boot.Sent);
    }

    [Fact]
    public void DependencyCallbackOnAWorkerThreadOnlyEnablesTheSender()
    {
        using var boot = new BootFixture();
        boot.Step();
        var handler = TallonHandler.instance!;
        Assert.False(handler.isTallonEnabled);

        // One pending callback proves the check was requested but has not been answered, which is
        // why the sender is still off.
        Assert.Equal(1, boot.Kit.PendingCallbacks);
        boot.CompleteKitCheckOnWorker();
        Assert.True(handler.isTallonEnabled);
        Assert.True(boot.Kit.IsAppInitialized);
        Assert.True(boot.Kit.IsCollectionEnabled);
        // Enabling must not replay the launch events to the kit.
        Assert.DoesNotContain(boot.Sent, s => s.StartsWith("kit:", StringComparison.Ordinal));
        Assert.DoesNotContain(boot.Game.Log.Recent(50), l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void FailedDependencyCheckLogsTheStatusAndStaysDisabled()
    {
        using var boot = new BootFixture(checkStatus: "Missing");
        boot.Step();
        boot.CompleteKitCheckOnWorker();
        Assert.False(TallonHandler.instance!.isTallonEnabled);
        Assert.Contains(boot.Game.Log.Recent(50), l => l.Level == LogLevel.Error && l.Text.Contains("Missing", StringComparison.Ordinal));
        // The report still goes through with the sender disabled; it just must not reach the kit.
        Analytics.Report(boot.Game, "GameStartButton");
        Assert.DoesNotContain("kit:GameStartButton", boot.Sent);
    }

    [Fact]
    public void WithoutConnectionTheSenderNeverChecksOrEnables()
    {
        // The platform is swapped before the splash scene loads, so the sender sees no connection
        // when it starts.
        using var boot = new BootFixture(beforeStart: g => g.Platform = new OfflinePlatform());
        boot.Step();
        Assert.Equal(0, boot.Kit.PendingCallbacks);
        Assert.False(TallonHandler.instance!.isTallonEnabled);
    }

    [Fact]
    public void SecondSenderInALaterSceneDestroysItselfAndTheFirstCarriesOn()
    {
        // Marks the first run as done, so the splash goes on to the menu without waiting for
        // Accept.
        using var boot = new BootFixture(beforeStart: g => g.Preferences.SetInt("Is_First_Time", 1));
        boot.Step();
        var first = TallonHandler.instance!;
        boot.RunUntil(() => boot.SceneName == "Menu", 60);

        var second = boot.Game.CreateObject("TallonHandler").AddComponent<TallonHandler>();
        // The duplicate removes itself only once the game steps, so the checks come after this.
        boot.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(first, TallonHandler.instance);
        Assert.False(first.IsDestroyed);
        // Belonging to no scene is what lets the first sender outlive the change from splash to
        // menu.
        Assert.Null(first.Object.Scene);
    }

    private sealed class OfflinePlatform : IPlatformQueries
    {
        public int ApiLevel => 30;

        public string DeviceModel => "Test";

        public int SystemMemoryMb => 4096;

        public Reachability Reachability => Reachability.NotReachable;
    }
}
