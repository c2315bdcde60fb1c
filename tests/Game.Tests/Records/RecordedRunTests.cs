/*
 * Plays whole stages with records and ghosts saved in a temporary folder, then checks the files,
 * the completion panel and the following attempt. RecordedStage instances opened one after another
 * on the same folder act as separate sessions of one player. The first is closed before its files
 * are read or the next begins, because records are written in the background and are complete on
 * disk once the game has ended. xUnit makes a new test object for each test, so no folder is
 * shared between tests.
 */
using System.Numerics;
using CheckpointDrive.Game.Records;
using CheckpointDrive.Kits.Vehicles.Ghosts;

namespace CheckpointDrive.Game.Tests.Records;

[Collection(GameStateCollection.Name)]
public sealed class RecordedRunTests : IDisposable
{
    private const string Complete = "LevelCanvas/CompeletPanel/Card/";
    private readonly string _data = Directory.CreateTempSubdirectory("cd-recorded-").FullName;

    private string RecordsPath => RecordsFile.PathIn(_data);

    [Fact]
    public void A_clear_keeps_the_autoplay_time_and_a_ghost_that_ends_on_the_final_pose_to_the_bit()
    {
        using var level = new RecordedStage(_data, stage: 2, vehicle: 3);
        var result = level.Play();
        // Read once the run is over, to compare with the ghost's last pose, which the file keeps
        // exactly.
        var finalPose = level.CarPose;

        Assert.True(result.Cleared, result.ToString());
        var record = RecordsFile.Load(RecordsPath, level.Game.Log).Of(2)!;
        Assert.Equal(result.Seconds, record.BestSeconds);
        Assert.Equal((new DateOnly(2026, 3, 14), 3, 3), (record.Date, record.Vehicle, record.Splits.Count));
        var ghost = GhostFile.Decode(File.ReadAllBytes(GhostStore.PathOf(_data, 2)));
        Assert.Equal(result.Seconds, ghost.Seconds);
        Assert.Equal(finalPose, (ghost.Last.Position, ghost.Last.Rotation));
        Assert.Equal((2, 3, 3), (ghost.Course, ghost.Model, ghost.Marks.Count));
        // With no earlier record the run is its own best, so both times are the same.
        Assert.Equal($"TIME {RaceTime.Format(result.Seconds)}   BEST {RaceTime.Format(result.Seconds)}", level.Text(Complete + "RunTime"));
        Assert.False(level.Shown(Complete + "NewRecord"), "a first clear has no record to beat");
        Assert.Equal("GOLD MEDAL", level.Text(Complete + "Medal"));
    }

    [Fact]
    public void The_next_attempt_races_the_ghost_and_says_New_record_only_when_quicker()
    {
        using (var first = new RecordedStage(_data, stage: 1))
        {
            Assert.True(first.Play().Cleared);
        }

        // Kept to show that the slower or equal second run leaves the ghost file untouched.
        var ghostBytes = File.ReadAllBytes(GhostStore.PathOf(_data, 1));
        using (var second = new RecordedStage(_data, stage: 1))
        {
            var farthest = 0f;
            var moved = 0f;
            second.Play(() =>
            {
                // The ghost is made when the scene starts, before the first frame.
                var ghost = second.Run.GetComponent<GhostShow>()!.Ghost!;
                // Distances count only while the run is on and the ghost is visible. If it never
                // were, farthest would stay 0 and pass, so the check on moved below guards against
                // that.
                if (second.Run.Running && ghost.Object.ActiveInHierarchy)
                {
                    farthest = MathF.Max(farthest, Vector3.Distance(ghost.Transform.Position, second.Car.Transform.Position));
                    moved = MathF.Max(moved, ghost.Transform.Position.Length());
                }
            });

            // The same drive again: the ghost keeps to the vehicle within its millimetre steps.
            Assert.True(moved > 50f, $"the ghost moved {moved} m");
            Assert.True(farthest < 0.01f, $"the ghost was {farthest} m from the vehicle");
            // The same drive takes the same time, and a tie is not a new record.
            Assert.Equal(RunStanding.NotQuicker, second.Run.Standing);
            Assert.False(second.Shown(Complete + "NewRecord"));
        }

        Assert.Equal(ghostBytes, File.ReadAllBytes(GhostStore.PathOf(_data, 1)));
        using var log = new Engine.DeviceLog { EchoToConsole = false };
        var book = RecordsFile.Load(RecordsPath, log);
        // A best a good way slower than the autopilot's drive, which the third attempt beats.
        var slowerBest = Tools.StageDesign.StageDesigner.AutopilotSeconds[0] + 20f;
        // Raising the stored best by rewriting the file lets an unchanged drive count as quicker.
        book.Put(book.Of(1)! with { BestSeconds = slowerBest });
        RecordsFile.Save(RecordsPath, book, log);
        using var third = new RecordedStage(_data, stage: 1);
        third.Play();
        Assert.Equal(RunStanding.NewRecord, third.Run.Standing);
        Assert.True(third.Shown(Complete + "NewRecord"));
        Assert.True(RecordsFile.Load(RecordsPath, log).Of(1)!.BestSeconds < slowerBest);
    }

    // A drive records its own ghost and shows the best one at every step and frame: neither may allocate.
    [Fact]
    public void Driving_beside_a_ghost_while_recording_allocates_nothing_a_frame()
    {
        using (var first = new RecordedStage(_data, stage: 1))
        {
            Assert.True(first.Play().Cleared);
        }

        // Driven by the throttle key: the autopilot, a tool players never see, has allocations of its own.
        using var second = new RecordedStage(_data, stage: 1);
        // The start panel gets half a second to come up before its button is clicked.
        second.RunFor(0.5);
        second.Click("LevelCanvas/StartPanel/Card/StartButton");
        second.Game.Input.SetKey(Engine.Input.Key.W, true);
        // Five seconds of driving get one-time allocations out of the way before the 20 measured
        // frames.
        second.RunFor(5);

        Assert.Equal(0, CheckpointDrive.Tests.Shared.SteadyState.AllocatedBytes(() => second.Step(20)));
        // Without these two checks, a run that had ended or a hidden ghost could give zero
        // allocations for the wrong reason.
        Assert.True(second.Run.Running);
        Assert.True(second.Run.GetComponent<GhostShow>()!.Ghost!.Object.ActiveInHierarchy);
    }

    [Fact]
    public void With_ghosts_switched_off_in_the_settings_the_next_attempt_has_none()
    {
        using (var first = new RecordedStage(_data, stage: 17))
        {
            Assert.True(first.Play().Cleared);
        }

        // A separate game switches the setting, and its block ends before the next stage opens, so
        // the choice has to travel through the records file.
        using (var menu = new TestGame(dataDirectory: _data))
        {
            var setting = menu.Game.CreateObject("Settings").AddComponent<GhostSetting>();
            setting.Label = menu.Game.CreateObject("Label").AddComponent<Engine.UI.UiText>();
            Assert.Equal("ON", setting.Label.Text);
            setting.Switch();
            Assert.Equal("OFF", setting.Label.Text);
        }

        using var second = new RecordedStage(_data, stage: 17);
        Assert.True(second.Play().Cleared);
        // The component is still there; only its ghost is missing.
        Assert.Null(second.Run.GetComponent<GhostShow>()!.Ghost);
        Assert.False(RecordsFile.Load(RecordsPath, second.Game.Log).ShowGhosts);
    }

    public static TheoryData<string> Damage => new() { "records", "ghost" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_corrupt_records_file_or_a_truncated_ghost_gives_a_log_line_and_the_game_plays_on(string damaged)
    {
        using (var first = new RecordedStage(_data, stage: 16))
        {
            Assert.True(first.Play().Cleared);
        }

        var ghostPath = GhostStore.PathOf(_data, 16);
        var path = damaged == "records" ? RecordsPath : ghostPath;
        var bytes = File.ReadAllBytes(path);
        // Half of the file is kept, so it exists but cannot be read whole.
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);

        using var level = new RecordedStage(_data, stage: 16);
        var result = level.Play();

        Assert.True(result.Cleared, result.ToString());
        // The log line must name the damaged file, and the file itself must be kept under the
        // added .bad ending.
        Assert.Contains(level.Log, l => l.Text.Contains(Path.GetFileName(path), StringComparison.Ordinal) && l.Text.Contains("set aside", StringComparison.Ordinal));
        Assert.True(File.Exists(path + ".bad"));
        // With damaged records the earlier best is lost and this run becomes the best. With a
        // damaged ghost the record survives and the same drive only equals it, yet a ghost must be
        // saved again.
        Assert.Equal(result.Seconds, RecordsFile.Load(RecordsPath, level.Game.Log).Of(16)!.BestSeconds);
        Assert.True(File.Exists(ghostPath), "the next clear keeps a ghost again");
        Assert.InRange(level.Run.ParkingStars, 1, 3);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
