/*
 * Works out the answers behind the platform queries, taking a usable setting first and otherwise
 * asking the machine through the probes. Reachability is the one answer that is refreshed: a
 * caller reads the last value from _detected while a thread pool look may be replacing it, with
 * _looking admitting one queued look at a time. Memory and model probes turn the read failures
 * they expect into fixed answers, which the calling properties then cache.
 */
using System.Net.NetworkInformation;

namespace CheckpointDrive.Engine.Platform;

public sealed partial class DesktopPlatformQueries
{
    private readonly HashSet<string> _badSettingsLogged = new(StringComparer.Ordinal);

    /// <summary>
    /// Null means no override, so the Reachability property goes on to detection; blank and
    /// unrecognised values both end that way, the latter with a warning.
    /// </summary>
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

    // The first answer is looked up at once; after that a stale answer is looked up again in the background
    // and the last one given meanwhile, so that asking costs the caller nothing.
    private Reachability DetectedReachability()
    {
        var now = _probes.Milliseconds();
        // long.MinValue marks that no look was made yet. After a first look at 5000 ms, a call at
        // 5999 reuses the answer and one at 6000 queues a new look.
        if (_detectedAt == long.MinValue)
        {
            _detectedAt = now;
            LookAtNetwork();
        }
        else if (now - _detectedAt >= ReachabilityCacheMilliseconds && Interlocked.Exchange(ref _looking, 1) == 0)
        {
            _detectedAt = now;
            _probes.LookAside(_networkLook);
        }

        return (Reachability)Volatile.Read(ref _detected);
    }

    private void LookAtNetwork()
    {
        Reachability found;
        try
        {
            found = _probes.HasLocalNetwork() ? Reachability.LocalAreaNetwork : Reachability.NotReachable;
        }
        catch (Exception e) when (e is NetworkInformationException or IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            _log.Once("platform.reachability.probe", LogLevel.Warning, $"Platform: cannot list the network interfaces ({e.Message}); treating the network as not reachable");
            found = Reachability.NotReachable;
        }

        // The answer is stored before _looking is cleared, so a following look cannot be queued
        // until this result is visible.
        Volatile.Write(ref _detected, (int)found);
        Volatile.Write(ref _looking, 0);
    }

    /// <summary>A look at the network queued on the thread pool; one object for every look, so queueing it allocates nothing.</summary>
    private sealed class NetworkLook(DesktopPlatformQueries queries) : IThreadPoolWorkItem
    {
        public void Execute() => queries.LookAtNetwork();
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
            // Zero passes the caller's _memoryMb >= 0 test, so a failed read is cached and not
            // tried again.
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
        // int.MinValue serves as the "no number" mark; Has then tells a setting that is present
        // but unusable, which is warned about, from an absent one.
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
        // Add returns false for a name already in the set, so a property read every frame logs its
        // bad setting once, even if the value later changes to another bad one.
        if (_badSettingsLogged.Add(name))
        {
            _log.Warning($"Platform: setting {name} = \"{value}\" is not {expected}; using the machine's own answer");
        }
    }
}
