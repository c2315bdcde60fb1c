/*
 * Checks that the records file reads back as written, what loading does with damaged content, and
 * when a run takes over a record. xUnit makes a new instance for each case and disposes it
 * afterwards, so no two cases share a folder or a log. Most tests write text straight to
 * PathOfFile, load it, and then look at the book, the folder and the log. The round trip instead
 * saves through a game whose data directory is that same folder.
 */
using CheckpointDrive.Engine;
using CheckpointDrive.Game.Records;

namespace CheckpointDrive.Game.Tests.Records;

[Collection(GameStateCollection.Name)]
public sealed class RecordsFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("cd-records-").FullName;
    private readonly DeviceLog _log = new() { EchoToConsole = false };

    private string PathOfFile => Path.Combine(_folder, RecordsFile.FileName);

    /// <summary>
    /// Each row pairs a file's content with the words its log line must hold. The third row is
    /// well-formed JSON without a version, so a missing version is told apart from a parse failure.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "{ \"version\": 1, \"stages\": [ {\"stage\": 1,", "not valid JSON" },
        { "{ \"version\": 2, \"stages\": [] }", "unknown version 2" },
        { "{ \"stages\": [] }", "no version" },
        { "\u0000\u0001garbage", "not valid JSON" },
    };

    [Fact]
    public void Records_read_back_as_written()
    {
        var book = new RecordBook { ShowGhosts = false };
        book.Put(Record(3, 61.25) with { Splits = [10.5, 20.25], ParkingStars = 0 });
        // This is the next double above 7. Written with only 15 significant digits it would come
        // back as exactly 7 and fail the comparison below.
        book.Put(Record(17, 7.000000000000001) with { ParkingStars = 2 });
        using var game = Game();
        RecordsFile.Save(game.Game, book);
        // Saving hands the file to a background writer, so without this flush the load could run
        // before the file exists.
        RecordWriter.For(game.Game).Flush();

        var read = RecordsFile.Load(PathOfFile, _log);

        Assert.False(read.ShowGhosts);
        // Splits are compared element by element here, because record equality compares a
        // collection by reference. The next two checks blank them on both sides so that the
        // remaining fields decide.
        Assert.Equal(book.Of(3)!.Splits, read.Of(3)!.Splits);
        Assert.Equal(book.Of(3)! with { Splits = [] }, read.Of(3)! with { Splits = [] });
        Assert.Equal(book.Of(17)! with { Splits = [] }, read.Of(17)! with { Splits = [] });
        // The finished file must be alone in the folder, with no temporary or set-aside file
        // beside it.
        Assert.Equal([RecordsFile.FileName], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_cannot_be_read_is_set_aside_with_a_log_line_naming_it(string content, string problem)
    {
        File.WriteAllText(PathOfFile, content);

        var book = RecordsFile.Load(PathOfFile, _log);

        Assert.Empty(book.All);
        Assert.False(File.Exists(PathOfFile));
        Assert.Equal(content, File.ReadAllText(PathOfFile + ".bad"));
        var line = Assert.Single(_log.Recent(5)).Text;
        Assert.Contains("records.json", line, StringComparison.Ordinal);
        Assert.Contains(problem, line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_bad_file_does_not_overwrite_the_first_one_set_aside()
    {
        File.WriteAllText(PathOfFile, "first");
        // The first load moves the file away, which frees its name for the second text. With
        // ".bad" already taken, the second one has to land in ".bad2".
        RecordsFile.Load(PathOfFile, _log);
        File.WriteAllText(PathOfFile, "second");
        RecordsFile.Load(PathOfFile, _log);

        Assert.Equal("first", File.ReadAllText(PathOfFile + ".bad"));
        Assert.Equal("second", File.ReadAllText(PathOfFile + ".bad2"));
    }

    [Theory]
    [InlineData("{\"stage\": 31, \"bestSeconds\": 40, \"date\": \"2026-01-02\", \"vehicle\": 1}")]
    [InlineData("{\"stage\": 2, \"bestSeconds\": -4, \"date\": \"2026-01-02\", \"vehicle\": 1}")]
    [InlineData("{\"stage\": 2, \"bestSeconds\": 40, \"date\": \"yesterday\", \"vehicle\": 1}")]
    [InlineData("{\"stage\": 2, \"bestSeconds\": 40, \"date\": \"2026-01-02\", \"vehicle\": 9}")]
    [InlineData("{\"stage\": 2, \"bestSeconds\": 40, \"date\": \"2026-01-02\", \"vehicle\": 1, \"parkingStars\": 4}")]
    [InlineData("{\"stage\": 2, \"date\": \"2026-01-02\", \"vehicle\": 1}")]
    public void An_entry_out_of_range_is_dropped_and_the_others_kept(string entry)
    {
        // The bad entry comes first, so loading has to carry on past it to reach stage 5. The
        // doubled braces are literal ones in an interpolated string.
        File.WriteAllText(PathOfFile, $"{{\"version\": 1, \"stages\": [{entry}, {{\"stage\": 5, \"bestSeconds\": 80.5, \"date\": \"2026-01-02\", \"vehicle\": 2}}]}}");

        var book = RecordsFile.Load(PathOfFile, _log);

        Assert.Equal(80.5, Assert.Single(book.All).BestSeconds);
        Assert.Contains("out of range", Assert.Single(_log.Recent(5)).Text, StringComparison.Ordinal);
        // One bad entry costs only itself: the file stays under its own name, unlike one that
        // cannot be read at all.
        Assert.True(File.Exists(PathOfFile));
    }

    [Theory]
    [InlineData(null, 50.0, RunStanding.First, 50.0)]
    [InlineData(50.0, 49.99, RunStanding.NewRecord, 49.99)]
    [InlineData(50.0, 50.0, RunStanding.NotQuicker, 50.0)]
    [InlineData(50.0, 61.0, RunStanding.NotQuicker, 50.0)]
    public void A_cleared_run_becomes_the_record_only_when_first_or_quicker(double? best, double run, RunStanding standing, double after)
    {
        var book = new RecordBook();
        if (best is { } seconds)
        {
            book.Put(Record(4, seconds) with { ParkingStars = 1 });
        }

        Assert.Equal(standing, book.Take(Record(4, run) with { ParkingStars = 3 }));
        Assert.Equal(after, book.Of(4)!.BestSeconds);
        // Stars are kept apart from the time. A run of 61 s against a best of 50 s leaves the time
        // at 50 but still lifts the stars from 1 to 3.
        Assert.Equal(3, book.Of(4)!.ParkingStars);
    }

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static StageRecord Record(int stage, double seconds) =>
        new() { Stage = stage, BestSeconds = seconds, Date = new DateOnly(2026, 12, 24), Vehicle = 2 };

    private TestGame Game() => new(dataDirectory: _folder);
}
