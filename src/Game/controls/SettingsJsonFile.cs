using System.Text.Json;
using CheckpointDrive.Engine.Storage;

namespace CheckpointDrive.Game.Controls;

/// <summary>
/// How the player's own small files in the data folder (controls, display) are read and written: one
/// JSON object, read from a regular file only, written atomically, a failure logged and never thrown.
/// </summary>
internal static class SettingsJsonFile
{
    /// <summary>
    /// Hands the file's object to <paramref name="read"/>; nothing happens when there is no file, and a
    /// file that cannot be read is logged as <paramref name="what"/> falling back to its defaults.
    /// </summary>
    public static void Read(GameInstance game, string path, string what, Action<JsonElement> read)
    {
        AtomicFile.RemoveUnfinishedWrites(path);
        if (!File.Exists(path))
        {
            return;
        }

        try
        {
            using var doc = JsonDocument.Parse(RegularFile.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("it is not one JSON object");
            }

            read(doc.RootElement);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            game.Log.Warning($"{what}: {path} cannot be read ({e.Message}); using the default {what.ToLowerInvariant()}");
        }
    }

    /// <summary>Writes the object <paramref name="write"/> makes in place of the file, atomically; a failed write is logged.</summary>
    public static void Write(GameInstance game, string path, string what, Action<Utf8JsonWriter> write)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            write(json);
            json.WriteEndObject();
        }

        stream.WriteByte((byte)'\n');
        try
        {
            AtomicFile.Write(path, stream.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            game.Log.Warning($"{what}: could not write {path}: {e.Message}");
        }
    }
}
