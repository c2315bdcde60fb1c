using System.Diagnostics;
using System.Globalization;
using System.Net.NetworkInformation;

namespace CheckpointDrive.Engine.Platform;

/// <summary>How the desktop queries look at the machine; tests replace the parts they need.</summary>
internal sealed class DesktopProbes
{
    private const string MemInfoPath = "/proc/meminfo";
    private const string ProductNamePath = "/sys/class/dmi/id/product_name";

    /// <summary>Whether an up, non-loopback network interface exists.</summary>
    public Func<bool> HasLocalNetwork { get; init; } = DetectLocalNetwork;

    /// <summary>Total memory in megabytes.</summary>
    public Func<int> MemoryMb { get; init; } = DetectMemoryMb;

    /// <summary>The machine's product name, or null.</summary>
    public Func<string?> ProductName { get; init; } = DetectProductName;

    /// <summary>
    /// Runs a look at the machine away from the caller's thread: listing the network interfaces allocates
    /// tens of kilobytes and may block, which the game's thread must not do in the middle of play.
    /// </summary>
    public Action<IThreadPoolWorkItem> LookAside { get; init; } = static look => ThreadPool.UnsafeQueueUserWorkItem(look, preferLocal: false);

    /// <summary>A monotonic clock in milliseconds, for caching.</summary>
    public Func<long> Milliseconds { get; init; } = static () => Stopwatch.GetTimestamp() * 1000 / Stopwatch.Frequency;

    private static bool DetectLocalNetwork()
    {
        foreach (var nic in NetworkInterface.GetAllNetworkInterfaces())
        {
            if (nic.OperationalStatus == OperationalStatus.Up && nic.NetworkInterfaceType != NetworkInterfaceType.Loopback)
            {
                return true;
            }
        }

        return false;
    }

    private static int DetectMemoryMb()
    {
        if (OperatingSystem.IsLinux() && File.Exists(MemInfoPath))
        {
            foreach (var line in File.ReadLines(MemInfoPath))
            {
                if (TryParseMemTotal(line, out var mb))
                {
                    return mb;
                }
            }
        }

        return (int)Math.Min(int.MaxValue, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));
    }

    /// <summary>Reads a "MemTotal:  16318412 kB" line as megabytes.</summary>
    internal static bool TryParseMemTotal(string line, out int megabytes)
    {
        megabytes = 0;
        if (!line.StartsWith("MemTotal:", StringComparison.Ordinal))
        {
            return false;
        }

        var number = line["MemTotal:".Length..].Trim();
        var space = number.IndexOf(' ', StringComparison.Ordinal);
        if (space >= 0)
        {
            number = number[..space];
        }

        if (!long.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var kilobytes))
        {
            return false;
        }

        megabytes = (int)Math.Min(int.MaxValue, kilobytes / 1024);
        return true;
    }

    private static string? DetectProductName()
    {
        if (!File.Exists(ProductNamePath))
        {
            return null;
        }

        var name = File.ReadAllText(ProductNamePath).Trim();
        return name.Length == 0 ? null : name;
    }
}
