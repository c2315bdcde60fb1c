/*
 * Checks the background writer's promises: a snapshot at hand-over, the newest version of a
 * waiting file winning, everything on disk at shutdown, and errors that do not stop the queue.
 * HoldWriter occupies the writer until _release is set, so the order of events is fixed and not
 * left to thread timing. Each test queues its work, sets _release, and then waits through a load,
 * a Flush or the game's disposal.
 */
using CheckpointDrive.Game.Records;

namespace CheckpointDrive.Game.Tests.Records;

/// <summary>
/// records.json and the ghosts are written off the game's thread. Each test first holds the writer on a job
/// of its own, so what is handed over next waits in the queue for as long as the test needs.
/// </summary>
[Collection(GameStateCollection.Name)]
public sealed class RecordWriterTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cd-writer-").FullName;
    private readonly ManualResetEventSlim _release = new();

    private string RecordsPath => RecordsFile.PathIn(_folder);

    [Fact]
    public void The_records_are_written_as_they_were_when_handed_over_and_a_read_waits_for_them()
    {
        using var game = new TestGame(dataDirectory: _folder);
        HoldWriter(game);
        var book = new RecordBook();
        book.Put(Record(1, 40));
        RecordsFile.Save(game.Game, book);
        // Changed after Save while the write is still waiting: neither the second record nor the
        // switched-off ghosts may reach the file.
        book.Put(Record(2, 50));
        book.ShowGhosts = false;
        _release.Set();

        // This load waits for the pending write, so _release has to be set before it or the held
        // job would block it.
        var read = RecordsFile.Load(game.Game);

        Assert.Equal([1], read.All.Select(static r => r.Stage));
        Assert.True(read.ShowGhosts);
    }

    [Fact]
    public void A_newer_snapshot_of_a_file_still_waiting_takes_its_place_and_only_the_newest_is_encoded()
    {
        using var game = new TestGame(dataDirectory: _folder);
        var writer = HoldWriter(game);
        var encoded = new List<int>();
        for (var n = 1; n <= 3; n++)
        {
            // All three go to one path while the writer is busy, so 2 replaces 1 and 3 replaces 2.
            // The encoder runs on the writer's turn, which is why only 3 enters the list.
            writer.Write(RecordsPath, new[] { n }, numbers =>
            {
                encoded.Add(numbers[0]);
                return [(byte)('0' + numbers[0])];
            });
        }

        _release.Set();
        // Flush also makes the list fit to read here, as the encoder fills it on another thread.
        writer.Flush();

        Assert.Equal([3], encoded);
        Assert.Equal("3", File.ReadAllText(RecordsPath));
    }

    [Fact]
    public void What_was_handed_over_is_on_disk_once_the_game_has_ended()
    {
        var game = new TestGame(dataDirectory: _folder);
        HoldWriter(game);
        var book = new RecordBook();
        book.Put(Record(7, 70));
        RecordsFile.Save(game.Game, book);
        _release.Set();
        // Disposing must finish the queue first. No Flush is called, so the file proves that
        // shutdown alone is enough.
        game.Dispose();

        using var log = new Engine.DeviceLog { EchoToConsole = false };
        Assert.Equal(70, RecordsFile.Load(RecordsPath, log).Of(7)!.BestSeconds);
    }

    [Fact]
    public void A_write_that_fails_or_cannot_be_encoded_is_logged_and_the_writes_after_it_go_on()
    {
        using var game = new TestGame(dataDirectory: _folder);
        var writer = HoldWriter(game);
        var blocked = Path.Combine(_folder, "ghosts");
        // A file with the folder's name makes the ghost's path impossible to write, which gives a
        // real I/O failure; the next job fails in its encoder instead.
        File.WriteAllText(blocked, "a file where the ghosts' folder belongs");
        writer.Write(GhostStore.PathOf(_folder, 4), new object(), static _ => [1, 2, 3]);
        writer.Write(Path.Combine(_folder, "broken.bin"), new object(), static _ => throw new InvalidOperationException("no bytes for this"));
        var book = new RecordBook();
        book.Put(Record(4, 44));
        RecordsFile.Save(game.Game, book);
        _release.Set();
        writer.Flush();

        var errors = game.Log.Where(static l => l.Level == Engine.LogLevel.Error).Select(static l => l.Text).ToList();
        Assert.Contains(errors, static e => e.Contains("stage-04.ghost", StringComparison.Ordinal));
        Assert.Contains(errors, static e => e.Contains("broken.bin", StringComparison.Ordinal) && e.Contains("no bytes for this", StringComparison.Ordinal));
        // The records were queued behind both failures, so finding them proves that the writer
        // carried on.
        Assert.Equal(44, RecordsFile.Load(game.Game).Of(4)!.BestSeconds);
    }

    public void Dispose()
    {
        // Set before disposal, so a job still waiting on the event is let go; setting it twice
        // does no harm.
        _release.Set();
        _release.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static StageRecord Record(int stage, double seconds) =>
        new() { Stage = stage, BestSeconds = seconds, Date = new DateOnly(2026, 12, 24), Vehicle = 1 };

    // A job of the test's own that keeps the writer busy until the test lets it go.
    private RecordWriter HoldWriter(TestGame game)
    {
        var writer = RecordWriter.For(game.Game);
        using var started = new ManualResetEventSlim();
        writer.Write(Path.Combine(_folder, "hold.bin"), _release, release =>
        {
            started.Set();
            release.Wait();
            return [];
        });
        // Waits until the job is running and no longer just queued. Only then are later writes
        // certain to stay waiting together until the release.
        started.Wait();
        return writer;
    }
}
