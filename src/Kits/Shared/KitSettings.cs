/*
 * Turns a setting's text into a typed value, or gives back the default its caller passes in. The
 * typed readers get the full key and raw text from TryFind, return the default silently when no
 * prefix has the name, and otherwise parse the text, calling Reject before falling back. The first
 * prefix holding the name decides: a bad value there is not retried under the next one.
 */
using System.Globalization;

namespace CheckpointDrive.Kits.Shared;

/// <summary>
/// Reads a kit's settings from the game's settings bag. A name is looked up under each prefix in
/// turn ("ads.vexel.fillRate", then "ads.fillRate"); a value that does not parse or is out of range
/// is logged once, naming the setting, and the default is used.
/// </summary>
internal sealed class KitSettings(SettingsBag settings, DeviceLog log, params string[] prefixes)
{
    public double Number(string name, double fallback, double min, double max)
    {
        if (!TryFind(name, out var key, out var text))
        {
            return fallback;
        }

        // Both bounds are inclusive, and NaN fails the comparisons, so it is rejected. With the
        // invariant culture "0.5" parses alike on every machine, while "0,5" is refused. The
        // default itself is not range-checked.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            && value >= min && value <= max)
        {
            return value;
        }

        Reject(key, text, $"a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}", fallback.ToString(CultureInfo.InvariantCulture));
        return fallback;
    }

    public int Whole(string name, int fallback)
    {
        if (!TryFind(name, out var key, out var text))
        {
            return fallback;
        }

        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        Reject(key, text, "a whole number", fallback.ToString(CultureInfo.InvariantCulture));
        return fallback;
    }

    public bool Flag(string name, bool fallback)
    {
        if (!TryFind(name, out var key, out var text))
        {
            return fallback;
        }

        if (settings.TryGetBool(key, out var value))
        {
            return value;
        }

        Reject(key, text, "true or false", fallback ? "true" : "false");
        return fallback;
    }

    /// <summary>
    /// Nothing is parsed or rejected here: a found text is returned as it stands, even when empty.
    /// </summary>
    public string Text(string name, string fallback) => TryFind(name, out _, out var text) ? text : fallback;

    public TEnum Choice<TEnum>(string name, TEnum fallback)
        where TEnum : struct, Enum
    {
        if (!TryFind(name, out var key, out var text))
        {
            return fallback;
        }

        // Enum.TryParse also accepts digits, so "1" would pass as the member with that value; the
        // int check allows names only.
        if (Enum.TryParse<TEnum>(text.Trim(), ignoreCase: true, out var value)
            && Enum.IsDefined(value) && !int.TryParse(text, out _))
        {
            return value;
        }

        Reject(key, text, "one of " + string.Join(", ", Enum.GetNames<TEnum>()), fallback.ToString());
        return fallback;
    }

    private bool TryFind(string name, out string key, out string text)
    {
        foreach (var prefix in prefixes)
        {
            key = prefix + name;
            if (settings.Has(key))
            {
                text = settings.Get(key, string.Empty);
                return true;
            }
        }

        key = string.Empty;
        text = string.Empty;
        return false;
    }

    /// <summary>
    /// Keyed by the full key, so the same name under two prefixes is reported separately.
    /// </summary>
    private void Reject(string key, string text, string expected, string fallback) =>
        log.Once(
            "setting:" + key,
            LogLevel.Warning,
            $"Setting {key} = \"{text}\" is not {expected}; using {fallback}.");
}
