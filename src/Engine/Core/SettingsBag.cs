using System.Globalization;

namespace CheckpointDrive.Engine;

/// <summary>
/// Named settings of the platform and the kits ("ads.fillRate", "platform.apiLevel"), read with
/// a default. A value that does not parse is logged once by the reader's caller and the default used.
/// </summary>
public sealed class SettingsBag(IReadOnlyDictionary<string, string> values)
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

    /// <summary>A yes/no setting ("true", "1", "yes", "on").</summary>
    public bool GetBool(string name, bool fallback)
    {
        if (!_values.TryGetValue(name, out var v))
        {
            return fallback;
        }

        return v.Trim().ToLowerInvariant() switch
        {
            "true" or "1" or "yes" or "on" => true,
            "false" or "0" or "no" or "off" => false,
            _ => fallback,
        };
    }

    /// <summary>Sets a setting for the rest of the run (tests and the command line).</summary>
    public void Set(string name, string value) => _values[name] = value;
}
