/*
 * Checks that a ghost stored by an autopilot drive replays exactly, and that watching it disturbs
 * nothing. The command-line tests record a stage in RecordedStage, close it, then run
 * CommandLineApp over the same data folder and read its exit code and text. The others stay inside
 * the open level and work its ReplayDirector, reached through the panels' buttons or called
 * directly. RecordedStage.Play flushes the writer before it returns, so the ghost is on disk by
 * the time a replay asks for it.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using CheckpointDrive.Cli;
using CheckpointDrive.Engine.UI;
using CheckpointDrive.Game.Records;
using CheckpointDrive.Kits.Ads.Vexel;
using CheckpointDrive.Kits.Analytics;

namespace CheckpointDrive.Game.Tests.Records;

[Collection(GameStateCollection.Name)]
public sealed partial class ReplayTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("cd-replay-").FullName;

    [Fact]
    public void A_stored_ghost_replayed_headless_ends_on_the_drives_final_pose_and_time_to_the_last_bit()
    {
        float[] drive;
        double seconds;
        // The block ends before the command line runs, so the recording game is disposed before
        // another opens in this process on the same folder.
        using (var level = new RecordedStage(_data, stage: 3, vehicle: 2))
        {
            seconds = level.Play().Seconds;
            var (p, q) = level.CarPose;
            // Position first, then rotation as x, y, z, w: the same order in which the seven
            // reported numbers are joined below.
            drive = [p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W];
        }

        var output = new StringWriter();
        var error = new StringWriter();
        var code = CommandLineApp.Run(
            ["--headless", "--data-dir", _data, "--set", "log.echo=false", "--replay", GhostStore.PathOf(_data, 3)],
            output,
            error,
            GameSetup.Configure,
            _ => null);

        Assert.True(code == ExitCodes.Success, error.ToString());
        var report = ReportLine().Match(output.ToString());
        Assert.True(report.Success, output.ToString());
        // Comparing bits leaves no tolerance and even tells 0 from -0. It passes only while the
        // report prints enough digits for each number to parse back to the same value.
        Assert.Equal(BitConverter.DoubleToInt64Bits(seconds), BitConverter.DoubleToInt64Bits(double.Parse(report.Groups["seconds"].Value, CultureInfo.InvariantCulture)));
        var replayed = (report.Groups["position"].Value + " " + report.Groups["rotation"].Value).Split(' ').Select(static n => float.Parse(n, CultureInfo.InvariantCulture)).ToArray();
        Assert.Equal(drive.Select(BitConverter.SingleToInt32Bits), replayed.Select(BitConverter.SingleToInt32Bits));
    }

    // The benchmark's warm-up loads the stage afresh before measuring: the replay must take over that load too,
    // or the measured frames would be the start panel's (and the driver would click START and drive).
    [Fact]
    public void A_replay_is_benchmarked_over_the_fresh_load_the_warm_up_ends_with()
    {
        using (var level = new RecordedStage(_data, stage: 1))
        {
            level.Play();
        }

        var output = new StringWriter();
        var error = new StringWriter();
        var code = CommandLineApp.Run(
            ["--headless", "--data-dir", _data, "--set", "log.echo=false", "--replay", GhostStore.PathOf(_data, 1), "--benchmark", "--frames", "120"],
            output,
            error,
            GameSetup.Configure,
            _ => null);

        // An allocation verdict is accepted too, since this test is about which frames were
        // measured and not what they cost.
        Assert.True(code is ExitCodes.Success or ExitCodes.AllocatedPerFrame, error.ToString());
        // The start button not showing is the proof: had the fresh load brought back the start
        // panel, the driver would have found the button and clicked it.
        Assert.Matches(@"benchmark GameScene \(headless\): 120 frames, .* \(the start button never showed; nothing was driven\)", output.ToString());
    }

    [Theory]
    [InlineData("truncated", "checksum does not match")]
    [InlineData("stage", "holds stage 40")]
    public void A_ghost_file_that_cannot_be_replayed_is_refused_naming_it(string damage, string reason)
    {
        var track = GhostFileTests.Drive(steps: 120);
        // The course is set before encoding, so the "stage" file is whole and is turned down for
        // its stage number alone. The "truncated" file keeps course 3 and loses its last nine
        // bytes, which breaks the checksum.
        track.Course = damage == "stage" ? 40 : 3;
        var bytes = CheckpointDrive.Kits.Vehicles.Ghosts.GhostFile.Encode(track);
        var path = Path.Combine(_data, "bad.ghost");
        File.WriteAllBytes(path, damage == "truncated" ? bytes[..(bytes.Length - 9)] : bytes);
        var error = new StringWriter();

        var code = CommandLineApp.Run(["--headless", "--data-dir", _data, "--replay", path], new StringWriter(), error, GameSetup.Configure, _ => null);

        Assert.Equal(ExitCodes.BadArguments, code);
        Assert.Contains(path, error.ToString(), StringComparison.Ordinal);
        Assert.Contains(reason, error.ToString(), StringComparison.Ordinal);
        Assert.True(File.Exists(path), "a file named on the command line is the player's: it stays where it is");
    }

    [Fact]
    public void Replaying_from_the_complete_panel_changes_no_stored_value_sends_no_event_and_gives_the_panel_back()
    {
        using var level = new RecordedStage(_data, stage: 1);
        level.Play();
        // Pending preferences are written out before the files are captured. Otherwise a late
        // write from the drive itself would look like a change made by the replay.
        level.Game.Preferences.FlushNow();
        var stored = StoredFiles();
        var prefs = level.Game.Preferences.Snapshot();
        var events = AnalyticsService.For(level.Game).Record.Snapshot().Count;
        var replay = level.Run.GetComponent<ReplayDirector>()!;

        Assert.True(level.Game.Ui.Click(level.Game.Find("LevelCanvas/CompeletPanel/Card/ReplayButton")!));
        Assert.True(replay.Active);
        Assert.False(level.Game.Find("LevelCanvas")!.GetComponent<Canvas>()!.Enabled, "the panels' canvas rests under the replay");
        // Each view runs for 60 frames at four times the speed, about four seconds of the drive.
        // The speed stays at 4 after the loop, which the longer step below counts on.
        foreach (var view in Enum.GetValues<ReplayView>())
        {
            replay.SetView(view);
            replay.SetSpeed(4f);
            level.Step(60);
        }

        // At four times the speed the whole drive plays in a quarter of its time; two seconds more reach its end.
        level.Step((int)(60 * ((Tools.StageDesign.StageDesigner.AutopilotSeconds[0] / 4f) + 2f)));
        Assert.True(replay.AtEnd);
        replay.Back();
        level.Step(2);
        // Flushed again so that a preference changed during the replay would reach the disk and
        // show up in the comparison of files.
        level.Game.Preferences.FlushNow();

        Assert.True(level.Shown("LevelCanvas/CompeletPanel"));
        Assert.False(level.Shown("ReplayCanvas/ReplayOverlay"));
        Assert.Equal(prefs, level.Game.Preferences.Snapshot());
        Assert.Equal(stored, StoredFiles());
        Assert.Equal(events, AnalyticsService.For(level.Game).Record.Snapshot().Count);
    }

    // The failure panel's opening (loading overlay, an interstitial, buttons locked for 9.5 s) runs once: a
    // replay from it and back leaves its buttons answering at once and reports nothing.
    [Fact]
    public void Replaying_from_the_failure_panel_does_not_open_it_again()
    {
        using var level = new RecordedStage(_data, stage: 16);
        level.RunFor(0.5);
        level.Click("LevelCanvas/StartPanel/Card/StartButton");
        // Play is not called, so the autopilot is not hooked to the frames. Nobody drives after
        // START, and the run is left to end in failure.
        level.RunUntil(() => level.Shown("LevelCanvas/FailPanel"), 260);
        // Twelve seconds outlast the 9.5 s for which the buttons are locked, so the interstitial
        // can be closed and the restart button must answer.
        level.RunFor(12);
        Assert.True(VexelAds.For(level.Game).Screen.Close(), "the failure panel's interstitial should be up and closable by now");
        level.Step();
        var restart = level.Game.Find("LevelCanvas/FailPanel/Card/RestartButton")!.GetComponent<Button>()!;
        Assert.True(restart.Interactable);
        // Counted after the interstitial is closed, so that the events of the panel's own opening
        // are already in the number.
        var events = AnalyticsService.For(level.Game).Record.Snapshot().Count;

        level.Click("LevelCanvas/FailPanel/Card/ReplayButton");
        level.Step(30);
        // Escape is the way out of the replay here; the other test leaves by calling Back.
        level.Press(Engine.Input.Key.Escape);
        level.Step(2);

        Assert.False(level.Run.GetComponent<ReplayDirector>()!.Active);
        Assert.True(level.Shown("LevelCanvas/FailPanel"));
        Assert.True(restart.Interactable, "the failure panel's buttons were locked again");
        Assert.Equal(events, AnalyticsService.For(level.Game).Record.Snapshot().Count);
    }

    // A replay is watched for minutes: its clock moving on a tenth at a time, in every camera, allocates nothing.
    [Fact]
    public void A_playing_replay_allocates_nothing_a_frame()
    {
        using var level = new RecordedStage(_data, stage: 16);
        level.Play();
        var replay = level.Run.GetComponent<ReplayDirector>()!;
        replay.Play(level.Run.Track);
        // Running each view for 30 frames first keeps one-time costs, such as compiling code or
        // filling caches, out of the measurement. The measured steps go on in the view set last.
        foreach (var view in Enum.GetValues<ReplayView>())
        {
            replay.SetView(view);
            level.Step(30);
        }

        Assert.Equal(0, SteadyState.AllocatedBytes(() => level.Step(60)));
    }

    /// <summary>
    /// Frames times speed gives the expected steps: 240 frames at 0.25 and 15 frames at 4 both move
    /// the cursor by 60.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 240, 60)]
    [InlineData(0.5f, 120, 60)]
    [InlineData(2f, 30, 60)]
    [InlineData(4f, 15, 60)]
    public void Slow_motion_and_fast_forward_move_the_run_by_its_speed_in_real_time(float speed, int frames, double steps)
    {
        using var level = new RecordedStage(_data, stage: 16);
        level.Play();
        var replay = level.Run.GetComponent<ReplayDirector>()!;
        replay.Play(level.Run.Track);
        replay.SetSpeed(speed);
        level.Step(frames);
        Assert.Equal(steps, replay.Cursor, 6);

        // Paused, the cursor must hold its place through 30 more frames.
        replay.TogglePause();
        level.Step(30);
        Assert.Equal(steps, replay.Cursor, 6);
    }

    public void Dispose()
    {
        try
        {
            // A folder that cannot be deleted because a file is still in use is left behind rather
            // than failing a test that passed.
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// The numbers inside a group are parted by single spaces, which the test relies on when it
    /// splits them. A change to the report's wording or order has to be made here too.
    /// </summary>
    [GeneratedRegex(@"replay of stage \d+ with vehicle \d+: (?<seconds>\S+) s, \d+ steps; final position (?<position>\S+ \S+ \S+); final rotation (?<rotation>\S+ \S+ \S+ \S+)")]
    private static partial Regex ReportLine();

    /// <summary>
    /// Maps each path to its content in Base64, so two snapshots compare as plain strings. A path
    /// with "logs" or "analytics" anywhere in it is left out, as those files may grow while the
    /// game runs.
    /// </summary>
    private Dictionary<string, string> StoredFiles() =>
        Directory.GetFiles(_data, "*", SearchOption.AllDirectories)
            .Where(static f => !f.Contains("logs", StringComparison.Ordinal) && !f.Contains("analytics", StringComparison.Ordinal))
            .ToDictionary(static f => f, static f => Convert.ToBase64String(File.ReadAllBytes(f)));
}
