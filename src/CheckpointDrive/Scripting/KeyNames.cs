using CheckpointDrive.Engine.Input;

namespace CheckpointDrive.Scripting;

/// <summary>Key names as scripts write them: the key's own name in any case, a digit, or a common short name.</summary>
internal static class KeyNames
{
    private static readonly Dictionary<string, Key> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Esc"] = Key.Escape,
        ["Return"] = Key.Enter,
        ["Shift"] = Key.LeftShift,
        ["Ctrl"] = Key.LeftControl,
        ["Control"] = Key.LeftControl,
        ["Alt"] = Key.LeftAlt,
    };

    /// <summary>Reads a key name; false for unknown names, bare numbers above 9 and "None".</summary>
    public static bool TryParse(string text, out Key key)
    {
        key = Key.None;
        if (text.Length == 1 && char.IsAsciiDigit(text[0]))
        {
            key = Key.Digit0 + (text[0] - '0');
            return true;
        }

        if (Aliases.TryGetValue(text, out key))
        {
            return true;
        }

        if (text.Length == 0 || !char.IsAsciiLetter(text[0]))
        {
            return false;
        }

        return Enum.TryParse(text, ignoreCase: true, out key) && key != Key.None;
    }
}
