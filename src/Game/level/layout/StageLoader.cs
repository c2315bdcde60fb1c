/*
 * Turns a layout file into a StageLayout in steps: Load reads the text, Parse parses it once as a
 * plain JSON document and again into a StageFile, and StageValidator checks the result. I/O,
 * access and JSON errors are rethrown as StageLoadException with the file name, the field and,
 * once known, the stage number. Parse needs no disk, so text from elsewhere takes the same path.
 */
using System.Text.Json;

namespace CheckpointDrive.Game.Level;

/// <summary>Reads one stage layout file and checks it.</summary>
public static class StageLoader
{
    /// <summary>The layout format this loader reads.</summary>
    public const int FormatVersion = 1;

    /// <summary>Reads and checks the layout file at <paramref name="path"/>.</summary>
    /// <exception cref="StageLoadException">The file is missing, unreadable, malformed or inconsistent.</exception>
    public static StageLayout Load(string path)
    {
        var fileName = Path.GetFileName(path);
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StageLoadException(fileName, null, "file", $"cannot be read ({e.Message})");
        }

        return Parse(fileName, json);
    }

    /// <summary>Checks layout text that came from the file <paramref name="fileName"/>.</summary>
    /// <exception cref="StageLoadException">The text is malformed or inconsistent.</exception>
    public static StageLayout Parse(string fileName, string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            // JsonException counts lines from 0, so 1 is added to match what an editor shows.
            throw new StageLoadException(fileName, null, "json", $"not valid JSON at line {e.LineNumber + 1}");
        }

        using (document)
        {
            // Read from the raw document before binding, so that a wrong field elsewhere can still
            // be reported with its stage number.
            var stage = StageNumberOf(document.RootElement);
            StageFile? file;
            try
            {
                file = JsonSerializer.Deserialize(json, StageFileJsonContext.Default.StageFile);
            }
            catch (JsonException e)
            {
                throw new StageLoadException(fileName, stage, FieldOf(e.Path), ProblemOf(e));
            }

            // The JSON text "null" is valid and deserializes to null without an exception.
            if (file is null)
            {
                throw new StageLoadException(fileName, stage, "json", "expected an object");
            }

            return new StageValidator(fileName, stage).Check(file);
        }
    }

    private static int? StageNumberOf(JsonElement root) =>
        root.ValueKind == JsonValueKind.Object
        && root.TryGetProperty("stage", out var value)
        && value.TryGetInt32(out var stage)
            ? stage
            : null;

    /// <summary>
    /// Turns a serializer path into the field name used in messages: "$.props[2].type" becomes
    /// "props[2].type", and an empty or root path becomes "json".
    /// </summary>
    private static string FieldOf(string? path)
    {
        if (string.IsNullOrEmpty(path) || path == "$")
        {
            return "json";
        }

        return path.StartsWith("$.", StringComparison.Ordinal) ? path[2..] : path.TrimStart('$');
    }

    /// <summary>
    /// Tells an unknown field from a wrong value by the serializer's message text, so it depends on
    /// that wording.
    /// </summary>
    private static string ProblemOf(JsonException e) =>
        e.Message.Contains("could not be mapped", StringComparison.Ordinal)
            ? "unknown field"
            : $"wrong kind of value at line {(e.LineNumber ?? 0) + 1}";
}
