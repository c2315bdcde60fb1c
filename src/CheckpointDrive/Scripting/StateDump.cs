/*
 * Writes a snapshot of the running game into a memory buffer as a single JSON object and returns
 * it as a string. Write opens the object, adds the scene, clock and volume values itself, then
 * hands the same writer to one helper per list. The helpers must run between the start and end of
 * that object, and each closes what it opens. The writer's default layout has no line breaks and
 * those inside strings are escaped, so the result stays on one line.
 */
using System.Text;
using System.Text.Json;

namespace CheckpointDrive.Scripting;

/// <summary>The game's state as one line of JSON: scene, clocks, volumes, visible widgets, preferences, events and the recent log.</summary>
internal static class StateDump
{
    /// <summary>How many of the latest device-log lines the dump holds.</summary>
    public const int LogLines = 50;

    /// <summary>Writes the dump of the game the context runs.</summary>
    public static string Write(ScriptContext context)
    {
        var game = context.Game;
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes its pending bytes to the buffer; read
        // any earlier, the JSON could be cut short.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            // With no current scene the name is null and is written as a JSON null, so the
            // property is still present.
            json.WriteString("scene", game.Scenes.Current?.Name);
            json.WriteNumber("frame", game.Time.FrameCount);
            json.WriteNumber("gameTime", game.Time.GameSeconds);
            json.WriteNumber("realTime", game.Time.RealSeconds);
            json.WriteNumber("timeScale", game.Time.TimeScale);
            json.WriteNumber("listenerVolume", game.Audio.ListenerVolume);
            WriteVisible(json, context.Seams.Ui);
            WritePreferences(json, context.Seams.Preferences);
            WriteEvents(json, context.Seams.Events);
            WriteLog(json, game.Log);
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteVisible(Utf8JsonWriter json, IScriptUi ui)
    {
        json.WriteStartArray("visible");
        foreach (var widget in ui.VisibleWidgets())
        {
            json.WriteStringValue(widget.Path);
        }

        json.WriteEndArray();
    }

    private static void WritePreferences(Utf8JsonWriter json, IPreferenceListing preferences)
    {
        json.WriteStartObject("prefs");
        foreach (var entry in preferences.Entries())
        {
            // A float entry's IntValue is cut to a whole number, 0.75 becoming 0, so the flag must
            // choose which value is written.
            if (entry.IsFloat)
            {
                json.WriteNumber(entry.Key, entry.FloatValue);
            }
            else
            {
                json.WriteNumber(entry.Key, entry.IntValue);
            }
        }

        json.WriteEndObject();
    }

    private static void WriteEvents(Utf8JsonWriter json, IEventLog events)
    {
        json.WriteStartArray("events");
        foreach (var e in events.Events())
        {
            json.WriteStartObject();
            json.WriteString("sink", e.Sink);
            json.WriteString("name", e.Name);
            json.WriteNumber("time", e.Time);
            json.WriteEndObject();
        }

        json.WriteEndArray();
    }

    private static void WriteLog(Utf8JsonWriter json, DeviceLog log)
    {
        json.WriteStartArray("log");
        foreach (var line in log.Recent(LogLines))
        {
            // Levels other than warning and error get no prefix, so their text appears unchanged.
            var prefix = line.Level switch
            {
                LogLevel.Warning => "WARNING: ",
                LogLevel.Error => "ERROR: ",
                _ => string.Empty,
            };
            json.WriteStringValue(prefix + line.Text);
        }

        json.WriteEndArray();
    }
}
