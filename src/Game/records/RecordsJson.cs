using System.Text.Json.Serialization;

namespace CheckpointDrive.Game.Records;

// records.json as written: every field optional, so that a damaged entry can be told from a good one.
internal sealed class RecordsJson
{
    public int? Version { get; set; }

    public bool? ShowGhosts { get; set; }

    public List<StageRecordJson?>? Stages { get; set; }
}

internal sealed class StageRecordJson
{
    public int? Stage { get; set; }

    public double? BestSeconds { get; set; }

    public string? Date { get; set; }

    public int? Vehicle { get; set; }

    public List<double>? Splits { get; set; }

    public int? ParkingStars { get; set; }
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    WriteIndented = true,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(RecordsJson))]
internal sealed partial class RecordsJsonContext : JsonSerializerContext
{
}
