using System.Globalization;

namespace CheckpointDrive.Game.Promo;

/// <summary>
/// A host name as a link may carry it: dot-separated labels of letters, digits and hyphens, with an
/// optional port. Anything that could change where a link leads (user info before "@", a path, a
/// query, a fragment, spaces) is not a host name.
/// </summary>
internal static class HostName
{
    private const int LongestName = 253;
    private const int LongestLabel = 63;

    /// <summary>Whether <paramref name="text"/> is a host name with an optional ":port" (1..65535).</summary>
    public static bool IsValid(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        var colon = text.IndexOf(':', StringComparison.Ordinal);
        var name = colon < 0 ? text : text[..colon];
        return IsName(name) && (colon < 0 || IsPort(text[(colon + 1)..]));
    }

    private static bool IsName(string name)
    {
        if (name.Length == 0 || name.Length > LongestName)
        {
            return false;
        }

        foreach (var label in name.Split('.'))
        {
            if (label.Length == 0 || label.Length > LongestLabel || label[0] == '-' || label[^1] == '-')
            {
                return false;
            }

            foreach (var c in label)
            {
                if (!char.IsAsciiLetterOrDigit(c) && c != '-')
                {
                    return false;
                }
            }
        }

        return true;
    }

    private static bool IsPort(string port) =>
        port.Length is > 0 and <= 5
        && port.All(char.IsAsciiDigit)
        && int.Parse(port, CultureInfo.InvariantCulture) is >= 1 and <= 65535;
}
