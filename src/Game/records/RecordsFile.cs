using System.Globalization;
using System.Text.Json;

namespace CheckpointDrive.Game.Records;

/// <summary>
/// records.json in the data folder: the best time, date, vehicle, checkpoint splits and parking stars of
/// every cleared stage, and the ghost setting. A file that cannot be read, or of another version, is set
/// aside with a log line, and the game starts with no records; a bad entry alone is dropped.
/// </summary>
public static class RecordsFile
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "records.json";

    /// <summary>The format version written and read.</summary>
    public const int Version = 1;

    /// <summary>The path of records.json in a data folder.</summary>
    public static string PathIn(string dataDirectory) => Path.Combine(dataDirectory, FileName);

    /// <summary>Reads the records of <paramref name="game"/>'s data folder, once the game's writes of them are done.</summary>
    public static RecordBook Load(GameInstance game)
    {
        ArgumentNullException.ThrowIfNull(game);
        RecordWriter.FlushFor(game);
        return Load(PathIn(game.Options.DataDirectory), game.Log);
    }

    /// <summary>Reads records from a file; an empty book when there is none or it cannot be read.</summary>
    public static RecordBook Load(string path, DeviceLog log)
    {
        ArgumentNullException.ThrowIfNull(log);
        var book = new RecordBook();
        RecordFiles.ClearUnfinishedWrites(path, log);
        if (!File.Exists(path))
        {
            return book;
        }

        RecordsJson? json;
        try
        {
            json = JsonSerializer.Deserialize(Engine.Storage.RegularFile.ReadAllBytes(path), RecordsJsonContext.Default.RecordsJson);
        }
        catch (JsonException e)
        {
            RecordFiles.SetAside(path, "not valid JSON: " + e.Message, log);
            return book;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"Records: cannot read {path}: {e.Message}; the game carries on without records");
            return book;
        }

        if (json?.Version != Version)
        {
            RecordFiles.SetAside(path, json?.Version is { } v ? $"unknown version {v}" : "no version", log);
            return book;
        }

        book.ShowGhosts = json.ShowGhosts ?? true;
        foreach (var entry in json.Stages ?? [])
        {
            var record = Check(entry);
            if (record is null)
            {
                log.Warning($"Records: {path}: an entry for stage {entry?.Stage?.ToString(CultureInfo.InvariantCulture) ?? "?"} is out of range; it is dropped");
            }
            else
            {
                book.Put(record);
            }
        }

        return book;
    }

    /// <summary>
    /// Hands a copy of the records to the game's <see cref="RecordWriter"/>, which writes them into the data
    /// folder atomically off the game's thread (a write that fails is logged).
    /// </summary>
    public static void Save(GameInstance game, RecordBook book)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(book);
        RecordWriter.For(game).Write(PathIn(game.Options.DataDirectory), book.Copy(), Encode);
    }

    /// <summary>Writes the records to a file at once, atomically; false (logged) when it cannot.</summary>
    public static bool Save(string path, RecordBook book, DeviceLog log) => RecordFiles.Write(path, Encode(book), log);

    /// <summary>The bytes of records.json holding <paramref name="book"/>.</summary>
    public static byte[] Encode(RecordBook book)
    {
        ArgumentNullException.ThrowIfNull(book);
        var json = new RecordsJson { Version = Version, ShowGhosts = book.ShowGhosts, Stages = [] };
        foreach (var record in book.All.OrderBy(static r => r.Stage))
        {
            json.Stages.Add(new StageRecordJson
            {
                Stage = record.Stage,
                BestSeconds = record.BestSeconds,
                Date = record.Date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture),
                Vehicle = record.Vehicle,
                Splits = [.. record.Splits],
                ParkingStars = record.ParkingStars,
            });
        }

        return JsonSerializer.SerializeToUtf8Bytes(json, RecordsJsonContext.Default.RecordsJson);
    }

    private static StageRecord? Check(StageRecordJson? entry)
    {
        if (entry is not { Stage: { } stage, BestSeconds: { } seconds, Vehicle: { } vehicle }
            || !Level.StageTables.IsStage(stage)
            || !(seconds > 0 && double.IsFinite(seconds))
            || vehicle is < 1 or > 8
            || !DateOnly.TryParseExact(entry.Date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            || entry.ParkingStars is < 0 or > 3
            || entry.Splits?.Any(static s => !(s >= 0 && double.IsFinite(s))) == true)
        {
            return null;
        }

        return new StageRecord
        {
            Stage = stage,
            BestSeconds = seconds,
            Date = date,
            Vehicle = vehicle,
            Splits = entry.Splits ?? [],
            ParkingStars = entry.ParkingStars ?? 0,
        };
    }
}
