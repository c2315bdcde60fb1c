using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace CheckpointDrive.Engine.Platform;

public sealed partial class AppServices
{
    /// <summary>Characters that never stand unescaped in a URL and would only help to smuggle something in.</summary>
    private const string ForbiddenCharacters = "\"<>\\^`{|}";

    /// <summary>Whether a text is an absolute http or https URL with a host and nothing odd in it.</summary>
    internal static bool IsOpenableUrl([NotNullWhen(true)] string? url, out string why)
    {
        why = string.Empty;
        if (string.IsNullOrEmpty(url))
        {
            why = "it is empty";
            return false;
        }

        foreach (var c in url)
        {
            if (c <= ' ' || c == '\u007f' || ForbiddenCharacters.Contains(c, StringComparison.Ordinal) || c > '\u007e')
            {
                why = "it holds spaces, control characters, quotes or other characters a URL never holds unescaped";
                return false;
            }
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.IsFile || uri.IsUnc)
        {
            why = "it is not an absolute URL";
            return false;
        }

        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps)
        {
            why = $"the scheme {uri.Scheme} is not http or https";
            return false;
        }

        if (uri.Host.Length == 0)
        {
            why = "it names no host";
            return false;
        }

        return true;
    }

    /// <summary>How the desktop opens a URL: the URL is always one argument, never a shell command line.</summary>
    internal static ProcessStartInfo OpenerFor(string url)
    {
        if (OperatingSystem.IsWindows())
        {
            return new ProcessStartInfo(url) { UseShellExecute = true };
        }

        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        return start;
    }
}
