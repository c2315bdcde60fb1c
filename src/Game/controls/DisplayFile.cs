using System.Text.Json;
using CheckpointDrive.Engine.Platform;
using CheckpointDrive.Engine.Storage;

namespace CheckpointDrive.Game.Controls;

/// <summary>
/// The player's display choices in <c>display.json</c> in the data folder: window mode, windowed size,
/// vsync, frame cap and UI scale. A value that cannot be read is logged by name and keeps its default.
/// </summary>
public static class DisplayFile
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "display.json";

    /// <summary>Where the file of a game lives.</summary>
    public static string PathFor(GameInstance game) => System.IO.Path.Combine(game.Options.DataDirectory, FileName);

    /// <summary>Reads the file into the game's display options; what is missing or wrong keeps its default.</summary>
    public static void Load(GameInstance game)
    {
        var path = PathFor(game);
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

            Read(game, doc.RootElement);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            game.Log.Warning($"Display: {path} cannot be read ({e.Message}); using the default display");
        }
    }

    /// <summary>Writes the game's display options to the file, atomically; a failed write is logged.</summary>
    public static void Save(GameInstance game)
    {
        var d = game.Display;
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("mode", d.Mode.ToString().ToLowerInvariant());
            json.WriteNumber("width", d.Width);
            json.WriteNumber("height", d.Height);
            json.WriteBoolean("vsync", d.VSync);
            if (d.FrameCap is { } cap)
            {
                json.WriteNumber("frameCap", cap);
            }

            json.WriteNumber("uiScale", MathF.Round(d.UiScale, 2));
            json.WriteEndObject();
        }

        stream.WriteByte((byte)'\n');
        try
        {
            AtomicFile.Write(PathFor(game), stream.ToArray());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            game.Log.Warning($"Display: could not write {PathFor(game)}: {e.Message}");
        }
    }

    private static void Read(GameInstance game, JsonElement root)
    {
        var d = game.Display;
        foreach (var entry in root.EnumerateObject())
        {
            var v = entry.Value;
            var ok = entry.Name switch
            {
                "mode" => v.ValueKind == JsonValueKind.String && Enum.TryParse<WindowMode>(v.GetString(), ignoreCase: true, out var mode)
                    && Enum.IsDefined(mode) && !char.IsAsciiDigit(v.GetString()![0]) && Apply(() => d.Mode = mode),
                "width" => Int(v, 320, 16384) is { } w && Apply(() => d.Width = w),
                "height" => Int(v, 200, 16384) is { } h && Apply(() => d.Height = h),
                "vsync" => v.ValueKind is JsonValueKind.True or JsonValueKind.False && Apply(() => d.VSync = v.GetBoolean()),
                "frameCap" => Int(v, 0, 1000) is { } cap && DisplayChoices.FrameCaps.Contains(cap) && Apply(() => d.FrameCap = cap),
                "uiScale" => v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var scale) && scale >= DisplayChoices.UiScales[0]
                    && scale <= DisplayChoices.UiScales[^1] && Apply(() => d.UiScale = scale),
                _ => true,
            };
            if (!ok)
            {
                game.Log.Warning($"Display: {FileName}: {entry.Name} '{v}' cannot be used; keeping its default");
            }
        }
    }

    private static int? Int(JsonElement value, int min, int max) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var n) && n >= min && n <= max ? n : null;

    private static bool Apply(Action set)
    {
        set();
        return true;
    }
}
