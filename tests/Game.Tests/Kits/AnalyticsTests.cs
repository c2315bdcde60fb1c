/*
 * Checks two analytics sinks that write events as JSON lines to their own files while sharing one
 * in-memory record per game. Events are reported first, then Flush brings the files up to date,
 * and only then are they read back. The tests also cover the setup Tallon needs before it accepts
 * events, its dependency check, and what happens when a file can't be written.
 */
using System.Text.Json;
using CheckpointDrive.Kits.Analytics;

namespace CheckpointDrive.Game.Tests.Kits;

[Collection(GameStateCollection.Name)]
public sealed class AnalyticsTests
{
    [Fact]
    public void Each_sink_writes_one_json_line_per_event_and_the_record_keeps_their_order()
    {
        using var test = new KitGame();
        var service = AnalyticsService.For(test.Game);
        var tallon = TallonAnalytics.For(test.Game);
        // Reading this property is what initialises Tallon. Together with switching collection on,
        // it must come before the first event, or the event is dropped.
        _ = tallon.DefaultApp;
        tallon.SetCollectionEnabled(true);

        service.CustomEvent("Game_Started_0");
        tallon.LogEvent("Game_Started_0");
        test.Step(30);
        service.CustomEvent("Career_Level_Clear_7");
        // The quote and line break must be escaped in the file: a raw break would split one event
        // over two lines, and ReadNames would fail to parse them.
        tallon.LogEvent("Quote \" and\nbreak");
        service.Flush();
        tallon.Flush();

        Assert.Equal(["Game_Started_0", "Career_Level_Clear_7"], ReadNames(service.FilePath!));
        Assert.Equal(["Game_Started_0", "Quote \" and\nbreak"], ReadNames(tallon.FilePath!));
        Assert.Equal(Path.Combine(test.DataDirectory, "analytics"), Path.GetDirectoryName(service.FilePath));
        var sinks = service.Record.Snapshot();
        // The snapshot comes from one sink yet lists both, in the order of the calls. The third
        // entry came after 30 steps, hence its time of 0.5 seconds.
        Assert.Equal(["service", "tallon", "service", "tallon"], sinks.Select(e => e.Sink));
        Assert.Equal(0.5, sinks[2].Time, 3);
    }

    [Fact]
    public void Reporting_an_event_allocates_nothing_on_the_callers_thread_and_every_line_reaches_the_file()
    {
        using var test = new KitGame();
        var service = AnalyticsService.For(test.Game);
        var tallon = TallonAnalytics.For(test.Game);
        _ = tallon.DefaultApp;
        tallon.SetCollectionEnabled(true);
        // One event through each sink, flushed, gets one-time costs out of the way before
        // allocations are counted.
        service.CustomEvent("warm");
        tallon.LogEvent("warm");
        service.Flush();
        tallon.Flush();

        var bytes = SteadyState.AllocatedBytes(() =>
        {
            for (var i = 0; i < 20; i++)
            {
                service.CustomEvent("Career_Level_Clear_7");
                tallon.LogEvent("Career_Level_Clear_7");
            }
        });
        service.Flush();
        tallon.Flush();

        Assert.Equal(0, bytes);
        // One warm-up event plus 60 measured ones: the helper runs the block of 20 three times.
        // Changing its number of runs changes this total.
        Assert.Equal(61, ReadNames(service.FilePath!).Count);
        Assert.Equal(61, ReadNames(tallon.FilePath!).Count);
    }

    [Fact]
    public void Tallon_drops_events_until_initialised_and_collecting()
    {
        using var test = new KitGame();
        var tallon = TallonAnalytics.For(test.Game);
        tallon.LogEvent("before");
        _ = tallon.DefaultApp;
        tallon.LogEvent("initialised only");
        tallon.SetCollectionEnabled(true);
        tallon.LogEvent("after");

        Assert.Equal(["after"], tallon.Record.Snapshot().Select(e => e.Name));
    }

    /// <summary>
    /// Names are matched whatever their case, as "outdated" shows. An unknown name falls back to
    /// Available and is the only case here that mentions the setting in the log.
    /// </summary>
    [Theory]
    [InlineData(null, DependencyStatus.Available)]
    [InlineData("Missing", DependencyStatus.Missing)]
    [InlineData("outdated", DependencyStatus.Outdated)]
    [InlineData("Failed", DependencyStatus.Failed)]
    [InlineData("nonsense", DependencyStatus.Available)]
    public async Task Dependency_check_reports_the_status_setting(string? setting, DependencyStatus expected)
    {
        using var test = new KitGame(setting is null ? [] : [("analytics.checkStatus", setting)]);
        var check = TallonAnalytics.For(test.Game).CheckAndFixDependenciesAsync();

        // Inline mode finishes the check within the call, so this has to hold before the await,
        // which would hide a late answer.
        Assert.True(check.IsCompleted);
        Assert.Equal(expected, await check);
        Assert.Equal(setting == "nonsense", test.Game.Log.Contains("analytics.checkStatus"));
    }

    [Fact]
    public void Threaded_dependency_check_completes_on_a_worker_thread_when_its_delay_ends_on_the_game_clock()
    {
        using var test = new KitGame(("analytics.mode", "threaded"), ("analytics.checkDelayMs", "300"));
        // Zero is no valid managed thread id, so it stands for "not called yet". The status starts
        // as Failed so that Available can only come from the callback.
        var thread = 0;
        var status = DependencyStatus.Failed;
        TallonAnalytics.For(test.Game).CheckAndFixDependencies(s =>
        {
            status = s;
            thread = Environment.CurrentManagedThreadId;
        });

        // 300 ms are 18 frames at 60 a second. After 17, about 283 ms, nothing may have arrived;
        // the next step must deliver it before returning.
        test.Step(17);
        Assert.Equal(0, thread);
        test.Step();
        Assert.Equal(DependencyStatus.Available, status);
        Assert.NotEqual(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void An_unwritable_analytics_folder_is_logged_once_and_events_stay_in_memory()
    {
        using var test = new KitGame();
        // A plain file in the folder's place makes creating the folder fail, on any system.
        File.WriteAllText(Path.Combine(test.DataDirectory, "analytics"), "a file where the folder should be");
        var service = AnalyticsService.For(test.Game);

        Assert.Equal(AnalyticsResult.Ok, service.CustomEvent("one"));
        // Flushing after each event forces two separate failed writes, which may still give only
        // one warning.
        service.Flush();
        Assert.Equal(AnalyticsResult.Ok, service.CustomEvent("two"));
        service.Flush();

        Assert.Equal(2, service.Record.Count);
        var warnings = test.Game.Log.Recent(50).Count(l => l.Text.Contains("cannot write the analytics file", StringComparison.Ordinal));
        Assert.Equal(1, warnings);
    }

    [Fact]
    public void A_file_on_a_full_disk_drops_its_lines_says_so_once_and_takes_lines_again_once_it_can()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var test = new KitGame();
        var service = AnalyticsService.For(test.Game);
        Directory.CreateDirectory(Path.GetDirectoryName(service.FilePath!)!);
        // Linux opens this device normally but fails each write as if the disk were full. The link
        // must be in place before the first event is written.
        File.CreateSymbolicLink(service.FilePath!, "/dev/full");

        service.CustomEvent("lost");
        service.Flush();
        service.CustomEvent("lost too");
        service.Flush();
        // Deletes the link, not the device, so the next write can create an ordinary file at the
        // same path.
        File.Delete(service.FilePath!);
        service.CustomEvent("kept");
        service.Flush();

        Assert.Equal(["kept"], ReadNames(service.FilePath!));
        Assert.Equal(3, service.Record.Count);
        Assert.Equal(1, test.Game.Log.Recent(50).Count(l => l.Text.Contains("cannot write the analytics file", StringComparison.Ordinal)));
        Assert.True(test.Game.Log.Contains("is written again"));
    }

    private static List<string> ReadNames(string path) =>
        File.ReadAllLines(path).Select(line =>
        {
            using var json = JsonDocument.Parse(line);
            Assert.True(json.RootElement.GetProperty("time").GetDouble() >= 0);
            return json.RootElement.GetProperty("name").GetString()!;
        }).ToList();
}
