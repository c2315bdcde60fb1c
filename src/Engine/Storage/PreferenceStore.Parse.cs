/*
 * Turns the bytes of a preferences file into entries, adding to the dictionary that TryRead has
 * just cleared. Damage has two levels: broken JSON or a wrong shape throws, and TryRead then
 * rejects the whole file; an unknown section or unusable value only sets _dropped, which makes
 * KeepCopies save the file as it was.
 */
using System.Text.Json;

namespace CheckpointDrive.Engine.Storage;

public sealed partial class PreferenceStore
{
    private void Parse(byte[] bytes)
    {
        using var doc = ParseTolerantly(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"the top level is {doc.RootElement.ValueKind}, not an object");
        }

        foreach (var section in doc.RootElement.EnumerateObject())
        {
            switch (section.Name)
            {
                case IntSection:
                    ReadSection(section.Value, isFloat: false);
                    break;
                case FloatSection:
                    ReadSection(section.Value, isFloat: true);
                    break;
                default:
                    _dropped = true;
                    _log.Warning($"Preferences: {_path}: unknown section \"{section.Name}\" ignored");
                    break;
            }
        }
    }

    private void ReadSection(JsonElement section, bool isFloat)
    {
        var name = isFloat ? FloatSection : IntSection;
        if (section.ValueKind != JsonValueKind.Object)
        {
            throw new FormatException($"section \"{name}\" is {section.ValueKind}, not an object");
        }

        foreach (var item in section.EnumerateObject())
        {
            // A quoted NaN arrives here as a string, so it is skipped like other text.
            if (item.Value.ValueKind != JsonValueKind.Number)
            {
                Skip(item.Name, name, $"{item.Value.GetRawText()} is not a number");
            }
            else if (isFloat)
            {
                ReadFloat(item);
            }
            else
            {
                ReadInt(item);
            }
        }
    }

    private void ReadInt(JsonProperty item)
    {
        if (item.Value.TryGetInt32(out var value))
        {
            // Assigning through the indexer lets a repeated key keep its last usable value, even
            // when it appears in both sections.
            _entries[item.Name] = new Entry(false, value, 0f);
        }
        else
        {
            Skip(item.Name, IntSection, $"{item.Value.GetRawText()} is not a 32-bit integer");
        }
    }

    private void ReadFloat(JsonProperty item)
    {
        // The range is checked before narrowing: 1e39 is a finite double, but as a float it would
        // become infinity, which Serialize cannot write as a JSON number.
        if (item.Value.TryGetDouble(out var value) && double.IsFinite(value) && Math.Abs(value) <= float.MaxValue)
        {
            _entries[item.Name] = new Entry(true, 0, (float)value);
        }
        else
        {
            Skip(item.Name, FloatSection, $"{item.Value.GetRawText()} is out of the float range");
        }
    }

    private void Skip(string key, string section, string why)
    {
        _dropped = true;
        _log.Error($"Preferences: {_path}: {section} value \"{key}\" skipped: {why}");
    }

    /// <summary>
    /// Parses the file's JSON. A byte-order mark in front is skipped; the literals some writers put for
    /// numbers JSON cannot hold (NaN, Infinity) are read as texts, so each costs its own key rather than the file.
    /// </summary>
    private static JsonDocument ParseTolerantly(byte[] bytes)
    {
        var json = bytes.AsMemory();
        if (json.Span.StartsWith(RegularFile.ByteOrderMark))
        {
            json = json[RegularFile.ByteOrderMark.Length..];
        }

        try
        {
            // Strict parsing comes first, so valid files skip the repair. When Quote finds nothing
            // to repair it returns null, the filter fails and the first exception reaches TryRead.
            return JsonDocument.Parse(json);
        }
        catch (JsonException) when (NonFiniteLiterals.Quote(json.Span) is { } quoted)
        {
            return JsonDocument.Parse(quoted);
        }
    }
}
