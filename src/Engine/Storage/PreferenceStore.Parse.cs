using System.Text.Json;

namespace CheckpointDrive.Engine.Storage;

public sealed partial class PreferenceStore
{
    private void Parse(byte[] bytes)
    {
        using var doc = JsonDocument.Parse(bytes);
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
            if (item.Value.ValueKind != JsonValueKind.Number)
            {
                Skip(item.Name, name, $"{item.Value.ValueKind} is not a number");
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
            _entries[item.Name] = new Entry(false, value, 0f);
        }
        else
        {
            Skip(item.Name, IntSection, $"{item.Value.GetRawText()} is not a 32-bit integer");
        }
    }

    private void ReadFloat(JsonProperty item)
    {
        if (item.Value.TryGetDouble(out var value) && double.IsFinite(value) && Math.Abs(value) <= float.MaxValue)
        {
            _entries[item.Name] = new Entry(true, 0, (float)value);
        }
        else
        {
            Skip(item.Name, FloatSection, $"{item.Value.GetRawText()} is out of the float range");
        }
    }

    private void Skip(string key, string section, string why) =>
        _log.Error($"Preferences: {_path}: {section} value \"{key}\" skipped: {why}");
}
