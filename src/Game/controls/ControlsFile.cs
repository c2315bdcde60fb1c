using System.Text.Json;
using CheckpointDrive.Engine.Input;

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
        SettingsJsonFile.Read(game, PathFor(game), "Controls", root => new Reader(game.Log, actions, controls).Read(root));
    }

    /// <summary>Writes the game's controls to the file, atomically; a failed write is logged and the game goes on.</summary>
    public static void Save(GameInstance game, PlayerControls controls) =>
        SettingsJsonFile.Write(game, PathFor(game), "Controls", json => Write(json, game.Input.Actions, controls));

    private static void Write(Utf8JsonWriter json, ActionMap actions, PlayerControls controls)
    {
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
    }
}
