/*
 * Applies the parsed JSON of the controls file to the action map and the player's controls. Load
 * sets the defaults before it calls Read, so a missing part needs no handling here and a refused
 * one can be left unset. Whatever is refused goes through Bad into the log, and reading goes on
 * with the next part. Bindings are taken in file order.
 */
using System.Text.Json;
using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Game.Controls;

public static partial class ControlsFile
{
    /// <summary>Reads the parts of the file one by one, so that one bad part costs only itself.</summary>
    private sealed class Reader(DeviceLog log, ActionMap actions, PlayerControls controls)
    {
        public void Read(JsonElement root)
        {
            if (root.TryGetProperty("onScreen", out var onScreen))
            {
                ReadOnScreen(onScreen);
            }

            if (root.TryGetProperty("deadZone", out var zone))
            {
                actions.DeadZone = Number(zone, "deadZone", 0f, 0.9f, ActionMap.DefaultDeadZone);
            }

            if (root.TryGetProperty("steerSensitivity", out var sensitivity))
            {
                actions.SteerSensitivity = Number(sensitivity, "steerSensitivity", 0.25f, 3f, 1f);
            }

            if (root.TryGetProperty("bindings", out var bindings) && bindings.ValueKind == JsonValueKind.Object)
            {
                foreach (var entry in bindings.EnumerateObject())
                {
                    ReadBinding(entry);
                }
            }
            else if (bindings.ValueKind != JsonValueKind.Undefined)
            {
                // A missing property leaves the element Undefined and passes in silence; only a
                // present value of another kind is logged.
                Bad("bindings", "is not an object");
            }
        }

        private void ReadOnScreen(JsonElement value)
        {
            // TryParse also takes numbers as text: IsDefined turns away "7", and the digit test
            // turns away "1", which would otherwise mean Always. An empty string already fails
            // TryParse, so index 0 exists.
            if (value.ValueKind == JsonValueKind.String && Enum.TryParse<OnScreenControlsMode>(value.GetString(), ignoreCase: true, out var mode)
                && Enum.IsDefined(mode) && !char.IsAsciiDigit(value.GetString()![0]))
            {
                controls.OnScreen = mode;
                return;
            }

            Bad("onScreen", $"'{value}' is not auto, always or never; using auto");
        }

        /// <summary>
        /// Both ends of the range are valid. A value outside it is replaced, not clamped: a dead
        /// zone of 0.95 gives DefaultDeadZone, not 0.9.
        /// </summary>
        private float Number(JsonElement value, string name, float min, float max, float fallback)
        {
            if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number) && number >= min && number <= max)
            {
                return number;
            }

            Bad(name, $"'{value}' is not a number from {min} to {max}; using {fallback}");
            return fallback;
        }

        private void ReadBinding(JsonProperty entry)
        {
            if (!Enum.TryParse<InputAction>(entry.Name, out var action) || !PlayerControls.IsDriving(action))
            {
                Bad("bindings." + entry.Name, "is not a driving action; left alone");
                return;
            }

            var where = "bindings." + entry.Name;
            var defaults = ActionMap.DefaultBinding(action);
            // Keys and button stand or fall together: one unknown name refuses the entry, and
            // returning without Bind leaves what the map already holds.
            if (entry.Value.ValueKind != JsonValueKind.Object || !TryKeys(entry.Value, out var key, out var alt) || !TryButton(entry.Value, out var button))
            {
                Bad(where, "is not a list of known keys and a known pad button; using its defaults");
                return;
            }

            var binding = defaults with { Key = key, AltKey = alt, Button = button };
            // A clash in either a key or the button drops the whole entry, not just the clashing
            // part.
            if (PlayerControls.TakenBy(actions, action, binding) is { } other)
            {
                Bad(where, $"uses a key or button of {other} already; using its defaults");
                binding = defaults;
            }

            actions.Bind(action, binding);
        }

        /// <summary>
        /// Needs one or two names. A repeated key counts once: ["W", "W"] gives W and Key.None.
        /// </summary>
        private static bool TryKeys(JsonElement value, out Key key, out Key alt)
        {
            key = alt = Key.None;
            if (!value.TryGetProperty("keys", out var keys) || keys.ValueKind != JsonValueKind.Array || keys.GetArrayLength() is < 1 or > 2)
            {
                return false;
            }

            var found = new Key[2];
            var i = 0;
            foreach (var item in keys.EnumerateArray())
            {
                // The length check above keeps i inside the array. "None" is a valid enum name, so
                // it needs its own test.
                if (item.ValueKind != JsonValueKind.String || !Enum.TryParse(item.GetString(), out found[i]) || found[i] == Key.None
                    || !Enum.IsDefined(found[i]) || char.IsAsciiDigit(item.GetString()![0]))
                {
                    return false;
                }

                i++;
            }

            (key, alt) = (found[0], found[1] == found[0] ? Key.None : found[1]);
            return true;
        }

        private static bool TryButton(JsonElement value, out PadButton? button)
        {
            button = null;
            // A missing or null button is a valid choice: the action then has none. Save writes
            // null for that, so it must not read back as the default.
            if (!value.TryGetProperty("button", out var item) || item.ValueKind == JsonValueKind.Null)
            {
                return true;
            }

            if (item.ValueKind == JsonValueKind.String && Enum.TryParse<PadButton>(item.GetString(), out var parsed) && Enum.IsDefined(parsed)
                && !char.IsAsciiDigit(item.GetString()![0]))
            {
                button = parsed;
                return true;
            }

            return false;
        }

        private void Bad(string where, string what) => log.Warning($"Controls: {FileName}: {where} {what}");
    }
}
