using System.Text.Json;
using CheckpointDrive.Engine.Platform;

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
    public static void Load(GameInstance game) => SettingsJsonFile.Read(game, PathFor(game), "Display", root => Read(game, root));

    /// <summary>Writes the game's display options to the file, atomically; a failed write is logged.</summary>
    public static void Save(GameInstance game) => SettingsJsonFile.Write(game, PathFor(game), "Display", json => Write(json, game.Display));

    private static void Write(Utf8JsonWriter json, DisplayOptions d)
    {
        json.WriteString("mode", d.Mode.ToString().ToLowerInvariant());
        json.WriteNumber("width", d.Width);
        json.WriteNumber("height", d.Height);
        json.WriteBoolean("vsync", d.VSync);
        if (d.FrameCap is { } cap)
        {
            json.WriteNumber("frameCap", cap);
        }

        json.WriteNumber("uiScale", MathF.Round(d.UiScale, 2));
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
