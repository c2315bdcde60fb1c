using System.Globalization;

namespace CheckpointDrive.Engine;

/// <summary>
/// Named settings of the platform and the kits ("ads.fillRate", "platform.apiLevel"), read with
/// a default. A value that does not parse is logged once by the reader's caller and the default used;
/// a yes/no value that is none of the known words is refused here, with one warning in the given log.
/// </summary>
public sealed class SettingsBag(IReadOnlyDictionary<string, string> values, DeviceLog? log = null)
{
    private readonly Dictionary<string, string> _values = new(values, StringComparer.OrdinalIgnoreCase);

    /// <summary>Whether a setting is present.</summary>
    public bool Has(string name) => _values.ContainsKey(name);

    /// <summary>A text setting.</summary>
    public string Get(string name, string fallback) => _values.TryGetValue(name, out var v) ? v : fallback;

    /// <summary>A whole-number setting.</summary>
    public int GetInt(string name, int fallback) =>
        _values.TryGetValue(name, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) ? i : fallback;

    /// <summary>A number setting.</summary>
    public double GetDouble(string name, double fallback) =>
        _values.TryGetValue(name, out var v) && double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : fallback;

    /// <summary>A yes/no setting ("true", "1", "yes", "on" or "false", "0", "no", "off"); any other value is refused with a warning and <paramref name="fallback"/> used.</summary>
    public bool GetBool(string name, bool fallback) => GetBool(name, fallback, fallback);

    /// <summary>
    /// A yes/no setting that is <paramref name="fallback"/> when missing and <paramref name="whenRefused"/>
    /// when it holds none of the yes/no words: a switch guarding something outside the game (opening a
    /// browser) is better off than on when the player's intent cannot be read.
    /// </summary>
    public bool GetBool(string name, bool fallback, bool whenRefused)
    {
        if (!_values.TryGetValue(name, out var v))
        {
            return fallback;
        }

        if (TryParseBool(v, out var value))
        {
            return value;
        }

        log?.Once(
            "setting:" + name,
            LogLevel.Warning,
            $"Setting {name} = \"{v}\" is not true or false (nor yes/no, on/off, 1/0); using {(whenRefused ? "true" : "false")}.");
        return whenRefused;
    }

    /// <summary>Whether a present setting holds one of the yes/no words; false when it is missing or holds another value.</summary>
    public bool TryGetBool(string name, out bool value)
    {
        value = false;
        return _values.TryGetValue(name, out var v) && TryParseBool(v, out value);
    }

    private static bool TryParseBool(string text, out bool value)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case "true" or "1" or "yes" or "on":
                value = true;
                return true;
            case "false" or "0" or "no" or "off":
                value = false;
                return true;
            default:
                value = false;
                return false;
        }
    }

    /// <summary>Sets a setting for the rest of the run (tests and the command line).</summary>
    public void Set(string name, string value) => _values[name] = value;
}
