using System.Text.Json;
using CheckpointDrive.Engine.Storage;

namespace CheckpointDrive.Cli;

/// <summary>
/// Reads <c>settings.json</c> in the data folder: one JSON object of setting names to values.
/// Nested objects name their settings with dots ("ads": {"fillRate": 1} is "ads.fillRate").
/// A missing file is no settings; a malformed one is reported and ignored.
/// </summary>
internal static class SettingsFile
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>The settings in the file, or none (with a warning written) when it cannot be used.</summary>
    public static Dictionary<string, string> Read(string path, TextWriter warnings)
    {
        var settings = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (!File.Exists(path))
        {
            return settings;
        }

        try
        {
            using var document = JsonDocument.Parse(RegularFile.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                warnings.WriteLine($"WARNING: {path}: settings must be one JSON object; the file is ignored");
                return settings;
            }

            Flatten(document.RootElement, string.Empty, settings, path, warnings);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            warnings.WriteLine($"WARNING: {path}: cannot read the settings ({e.Message}); the file is ignored");
        }

        return settings;
    }

    private static void Flatten(JsonElement obj, string prefix, Dictionary<string, string> into, string path, TextWriter warnings)
    {
        foreach (var property in obj.EnumerateObject())
        {
            var name = prefix + property.Name;
            var value = property.Value;
            switch (value.ValueKind)
            {
                case JsonValueKind.Object:
                    Flatten(value, name + ".", into, path, warnings);
                    break;
                case JsonValueKind.String:
                    into[name] = value.GetString()!;
                    break;
                case JsonValueKind.Number:
                    into[name] = value.GetRawText();
                    break;
                case JsonValueKind.True or JsonValueKind.False:
                    into[name] = value.GetBoolean() ? "true" : "false";
                    break;
                default:
                    warnings.WriteLine($"WARNING: {path}: setting {name} must be a text, number or true/false; it is ignored");
                    break;
            }
        }
    }
}
