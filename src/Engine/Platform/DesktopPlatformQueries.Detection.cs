using System.Net.NetworkInformation;

namespace CheckpointDrive.Engine.Platform;

public sealed partial class DesktopPlatformQueries
{
    private readonly HashSet<string> _badSettingsLogged = new(StringComparer.Ordinal);

    private Reachability? OverriddenReachability()
    {
        var value = _settings.Get(ReachabilitySetting, string.Empty).Trim();
        if (value.Length == 0)
        {
            return null;
        }

        if (value.Equals("none", StringComparison.OrdinalIgnoreCase))
        {
            return Reachability.NotReachable;
        }

        if (value.Equals("carrier", StringComparison.OrdinalIgnoreCase))
        {
            return Reachability.CarrierData;
        }

        if (value.Equals("lan", StringComparison.OrdinalIgnoreCase))
        {
            return Reachability.LocalAreaNetwork;
        }

        WarnBadSetting(ReachabilitySetting, value, "none, carrier or lan");
        return null;
    }

    private Reachability DetectedReachability()
    {
        var now = _probes.Milliseconds();
        if (_detectedAt != long.MinValue && now - _detectedAt < ReachabilityCacheMilliseconds)
        {
            return _detected;
        }

        _detectedAt = now;
        try
        {
            _detected = _probes.HasLocalNetwork() ? Reachability.LocalAreaNetwork : Reachability.NotReachable;
        }
        catch (NetworkInformationException e)
        {
            _log.Once("platform.reachability.probe", LogLevel.Warning, $"Platform: cannot list the network interfaces ({e.Message}); treating the network as not reachable");
            _detected = Reachability.NotReachable;
        }

        return _detected;
    }

    private int DetectMemory()
    {
        try
        {
            return _probes.MemoryMb();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Platform: cannot read the system memory size ({e.Message}); reporting 0 MB");
            return 0;
        }
    }

    private string DetectModel()
    {
        try
        {
            return _probes.ProductName() ?? "Desktop";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Platform: cannot read the machine's product name ({e.Message}); reporting \"Desktop\"");
            return "Desktop";
        }
    }

    private int IntSetting(string name, int fallback)
    {
        var value = _settings.GetInt(name, int.MinValue);
        if (value != int.MinValue)
        {
            return value;
        }

        if (_settings.Has(name))
        {
            WarnBadSetting(name, _settings.Get(name, string.Empty), "a whole number");
        }

        return fallback;
    }

    private void WarnBadSetting(string name, string value, string expected)
    {
        if (_badSettingsLogged.Add(name))
        {
            _log.Warning($"Platform: setting {name} = \"{value}\" is not {expected}; using the machine's own answer");
        }
    }
}
