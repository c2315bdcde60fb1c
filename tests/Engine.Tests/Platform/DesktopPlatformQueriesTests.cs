/*
 * Checks how platform questions are answered: from settings where they are given and readable,
 * otherwise from probes of the machine. Create wires in fake probes backed by this class's fields,
 * so a test can set the clock, change the network and count how often it is looked at. The
 * reachability tests rely on that to check caching and the lookup done aside.
 */
using CheckpointDrive.Engine.Platform;

namespace CheckpointDrive.Engine.Tests.Platform;

public sealed class DesktopPlatformQueriesTests
{
    private readonly DeviceLog _log = new() { EchoToConsole = false };
    /// <summary>
    /// Fake clock in milliseconds; it moves only when a test sets it.
    /// </summary>
    private long _now;
    private int _networkLooks;
    /// <summary>
    /// Lookups handed over but not yet run, filled only while _runLooksAtOnce is false.
    /// </summary>
    private readonly List<IThreadPoolWorkItem> _pendingLooks = [];
    private bool _lanUp = true;
    private bool _runLooksAtOnce = true;

    [Theory]
    [InlineData("none", Reachability.NotReachable)]
    [InlineData("carrier", Reachability.CarrierData)]
    [InlineData("LAN", Reachability.LocalAreaNetwork)]
    public void SettingsOverrideEveryAnswer(string reachability, Reachability expected)
    {
        var queries = Create(new()
        {
            ["platform.apiLevel"] = "19",
            ["platform.deviceModel"] = "Old Phone",
            ["platform.memoryMb"] = "512",
            ["platform.reachability"] = reachability,
        });

        Assert.Equal((19, "Old Phone", 512, expected), (queries.ApiLevel, queries.DeviceModel, queries.SystemMemoryMb, queries.Reachability));
        // A setting replaces the probe altogether, so the network must not be looked at even once.
        // The LAN case also shows that upper case is accepted.
        Assert.Equal(0, _networkLooks);
    }

    [Fact]
    public void WithoutSettingsTheMachineAnswers()
    {
        var queries = Create([]);

        Assert.Equal((DesktopPlatformQueries.DefaultApiLevel, "Test Box", 16000), (queries.ApiLevel, queries.DeviceModel, queries.SystemMemoryMb));
        Assert.Equal(Reachability.LocalAreaNetwork, queries.Reachability);
    }

    [Fact]
    public void TheRealMachineAnswersWithoutFailing()
    {
        // Uses the real probes, so only loose checks that hold on differing machines are possible.
        var queries = new DesktopPlatformQueries(new SettingsBag(new Dictionary<string, string>()), _log);

        Assert.True(queries.SystemMemoryMb > 0);
        Assert.NotEmpty(queries.DeviceModel);
        Assert.True(Enum.IsDefined(queries.Reachability));
    }

    [Fact]
    public void BadSettingsAreLoggedAndTheMachineAnswers()
    {
        // Neither value can be read, so each answer falls back to its probe and each key is named
        // in the log.
        var queries = Create(new() { ["platform.memoryMb"] = "lots", ["platform.reachability"] = "wifi" });

        Assert.Equal((16000, Reachability.LocalAreaNetwork), (queries.SystemMemoryMb, queries.Reachability));
        Assert.Contains(_log.Recent(10), l => l.Text.Contains("platform.memoryMb", StringComparison.Ordinal));
        Assert.Contains(_log.Recent(10), l => l.Text.Contains("platform.reachability", StringComparison.Ordinal));
    }

    [Fact]
    public void TheNetworkIsLookedAtAtMostOnceASecond()
    {
        var queries = Create([]);
        Assert.Equal(Reachability.LocalAreaNetwork, queries.Reachability);

        _lanUp = false;
        // The first answer dates from time 0. At 999 ms it is still reused, although the network
        // is already down; at 1000 ms it is stale and looked up again, making two looks.
        _now = 999;
        Assert.Equal(Reachability.LocalAreaNetwork, queries.Reachability);
        _now = 1000;
        Assert.Equal(Reachability.NotReachable, queries.Reachability);
        Assert.Equal(2, _networkLooks);
    }

    [Fact]
    public void AStaleAnswerIsLookedUpAgainAsideWhileTheLastOneIsGiven()
    {
        var queries = Create([]);
        Assert.Equal(Reachability.LocalAreaNetwork, queries.Reachability);
        // From here on lookups only queue up, as if a pool thread had not got to them yet.
        _runLooksAtOnce = false;

        _lanUp = false;
        _now = 1000;
        Assert.Equal(Reachability.LocalAreaNetwork, queries.Reachability);
        _now = 2500;
        Assert.Equal(Reachability.LocalAreaNetwork, queries.Reachability);
        // Both stale reads, at 1000 and 2500 ms, return the old answer without waiting, and the
        // second must not queue another lookup while one is pending.
        var pending = Assert.Single(_pendingLooks);
        Assert.Equal(1, _networkLooks);

        pending.Execute();
        Assert.Equal((Reachability.NotReachable, 2), (queries.Reachability, _networkLooks));
    }

    [Theory]
    [InlineData("MemTotal:       16318412 kB", true, 15935)]
    [InlineData("MemTotal: 1024 kB", true, 1)]
    [InlineData("MemFree:        1234 kB", false, 0)]
    [InlineData("MemTotal:  lots kB", false, 0)]
    public void ReadsTheTotalMemoryLine(string line, bool ok, int megabytes)
    {
        // The kB figure is divided by 1024 and rounded down: 16318412 / 1024 = 15935.9 gives
        // 15935. A line that cannot be used gives false and 0.
        Assert.Equal(ok, DesktopProbes.TryParseMemTotal(line, out var mb));
        Assert.Equal(megabytes, mb);
    }

    private DesktopPlatformQueries Create(Dictionary<string, string> settings) =>
        new(new SettingsBag(settings), _log, new DesktopProbes
        {
            HasLocalNetwork = () =>
            {
                _networkLooks++;
                return _lanUp;
            },
            MemoryMb = () => 16000,
            ProductName = () => "Test Box",
            Milliseconds = () => _now,
            LookAside = look =>
            {
                // Running the lookup inside the call makes the new answer available to the very
                // read that asked for it; queueing it lets a test choose the moment.
                if (_runLooksAtOnce)
                {
                    look.Execute();
                }
                else
                {
                    _pendingLooks.Add(look);
                }
            },
        });
}
