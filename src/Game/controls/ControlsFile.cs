using System.Text.Json;
using CheckpointDrive.Engine.Input;
using CheckpointDrive.Engine.Storage;

namespace CheckpointDrive.Game.Controls;

/// <summary>
/// The player's controls in <c>controls.json</c> in the data folder: the keys and pad buttons of the
/// driving actions, the pad's dead zone, the steering sensitivity and when the on-screen controls show.
/// A missing, unreadable or partly wrong file costs only what is wrong: each bad part gets a log line
/// naming it, and its default.
/// </summary>
public static partial class ControlsFile
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "controls.json";

    /// <summary>Where the file of a game lives.</summary>
    public static string PathFor(GameInstance game) => System.IO.Path.Combine(game.Options.DataDirectory, FileName);

    /// <summary>Reads the file into the game's action map and the player's controls; defaults for what is missing or wrong.</summary>
    public static void Load(GameInstance game, PlayerControls controls)
    {
        var actions = game.Input.Actions;
        actions.ResetToDefaults();
        controls.OnScreen = OnScreenControlsMode.Auto;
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

            new Reader(game.Log, actions, controls).Read(doc.RootElement);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            game.Log.Warning($"Controls: {path} cannot be read ({e.Message}); using the default controls");
        }
    }

    /// <summary>Writes the game's controls to the file, atomically; a failed write is logged and the game goes on.</summary>
    public static void Save(GameInstance game, PlayerControls controls)
    {
        var path = PathFor(game);
        try
        {
            AtomicFile.Write(path, Serialise(game.Input.Actions, controls));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            game.Log.Warning($"Controls: could not write {path}: {e.Message}");
        }
    }

    private static byte[] Serialise(ActionMap actions, PlayerControls controls)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("onScreen", controls.OnScreen.ToString().ToLowerInvariant());
            json.WriteNumber("deadZone", MathF.Round(actions.DeadZone, 3));
            json.WriteNumber("steerSensitivity", MathF.Round(actions.SteerSensitivity, 3));
            json.WriteStartObject("bindings");
            foreach (var action in PlayerControls.DrivingActions)
            {
                var b = actions.Binding(action);
                json.WriteStartObject(action.ToString());
                json.WriteStartArray("keys");
                foreach (var key in new[] { b.Key, b.AltKey })
                {
                    if (key != Key.None)
                    {
                        json.WriteStringValue(key.ToString());
                    }
                }

                json.WriteEndArray();
                if (b.Button is { } button)
                {
                    json.WriteString("button", button.ToString());
                }
                else
                {
                    json.WriteNull("button");
                }

                json.WriteEndObject();
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }

        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }
}
