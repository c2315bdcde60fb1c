/*
 * Holds a stage layout's JSON as a tree of plain nullable objects, with StageFile at the root and
 * StageFileJsonContext supplying the generated serializer for it. Property names in camel case are
 * the JSON keys (ParkingSpot is read from "parkingSpot"), so renaming a property changes the file
 * format. An absent key leaves its property null, but an unknown key makes deserialization fail.
 * Array lengths, ranges and allowed words are not checked here.
 */
using System.Text.Json.Serialization;

namespace CheckpointDrive.Game.Level;

// The layout file exactly as written: every field optional, so that the validator can name what is missing.
internal sealed class StageFile
{
    public int? Version { get; set; }

    public int? Stage { get; set; }

    public string? Mode { get; set; }

    public string? Name { get; set; }

    public StageThemeFile? Theme { get; set; }

    public StagePoseFile? Spawn { get; set; }

    public StageRoadFile? Road { get; set; }

    /// <summary>
    /// A null written inside the array stays as a null entry, so list indexes still match positions
    /// in the file.
    /// </summary>
    public List<StageVolumeFile?>? Checkpoints { get; set; }

    public StageVolumeFile? Finish { get; set; }

    public StageVolumeFile? ParkingSpot { get; set; }

    public StageParkedHeadingFile? ParkedHeading { get; set; }

    public List<StageWaterFile?>? Water { get; set; }

    public List<StagePropFile?>? Props { get; set; }

    public List<StageHillFile?>? Hills { get; set; }

    public StageMedalsFile? Medals { get; set; }
}

internal sealed class StageThemeFile
{
    public string? TimeOfDay { get; set; }

    public string? Ground { get; set; }
}

internal sealed class StagePoseFile
{
    public float[]? Position { get; set; }

    /// <summary>
    /// Null means no yaw was written, which stays distinct from a written 0.
    /// </summary>
    public float? Yaw { get; set; }
}

internal sealed class StageRoadFile
{
    public float? Width { get; set; }

    public bool? Kerbs { get; set; }

    /// <summary>
    /// One inner array per point; its length is whatever the file holds.
    /// </summary>
    public List<float[]?>? Points { get; set; }
}

internal sealed class StageVolumeFile
{
    public float[]? Position { get; set; }

    public float? Yaw { get; set; }

    public float[]? Size { get; set; }
}

internal sealed class StageParkedHeadingFile
{
    public float? Yaw { get; set; }

    public float? Within { get; set; }
}

internal sealed class StageWaterFile
{
    public float[]? Center { get; set; }

    public float[]? Size { get; set; }

    public float? Yaw { get; set; }
}

internal sealed class StagePropFile
{
    /// <summary>
    /// Kept as text, so an unknown word passes deserialization instead of throwing there.
    /// </summary>
    public string? Type { get; set; }

    public float[]? Position { get; set; }

    public float[]? Rotation { get; set; }

    public float[]? Scale { get; set; }
}

/// <summary>
/// An empty "medals" object gives an instance with three nulls; leaving the key out gives no
/// instance.
/// </summary>
internal sealed class StageMedalsFile
{
    public float? Gold { get; set; }

    public float? Silver { get; set; }

    public float? Bronze { get; set; }
}

internal sealed class StageHillFile
{
    public float[]? Center { get; set; }

    public float? Radius { get; set; }

    public float? Height { get; set; }
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    WriteIndented = true,
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(StageFile))]
internal sealed partial class StageFileJsonContext : JsonSerializerContext
{
}
