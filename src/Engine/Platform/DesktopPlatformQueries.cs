namespace CheckpointDrive.Engine.Platform;

/// <summary>
/// Platform queries answered from the desktop machine. Each answer can be overridden by a setting
/// ("platform.apiLevel", "platform.deviceModel", "platform.memoryMb", "platform.reachability" =
/// none|carrier|lan), so a tester can play as an old, low-memory device that is offline.
/// </summary>
public sealed partial class DesktopPlatformQueries : IPlatformQueries
{
    /// <summary>The API level reported when no setting gives one.</summary>
    public const int DefaultApiLevel = 30;

    /// <summary>How long a look at the network interfaces is trusted.</summary>
    public const long ReachabilityCacheMilliseconds = 1000;

    private const string ApiLevelSetting = "platform.apiLevel";
    private const string ModelSetting = "platform.deviceModel";
    private const string MemorySetting = "platform.memoryMb";
    private const string ReachabilitySetting = "platform.reachability";

    private readonly SettingsBag _settings;
    private readonly DeviceLog _log;
    private readonly DesktopProbes _probes;
    private string? _model;
    private int _memoryMb = -1;
    private readonly NetworkLook _networkLook;
    private int _detected;
    private int _looking;
    private long _detectedAt = long.MinValue;

    internal DesktopPlatformQueries(SettingsBag settings, DeviceLog log)
        : this(settings, log, new DesktopProbes())
    {
    }

    internal DesktopPlatformQueries(SettingsBag settings, DeviceLog log, DesktopProbes probes)
    {
        _settings = settings;
        _log = log;
        _probes = probes;
        _networkLook = new NetworkLook(this);
    }

    /// <inheritdoc />
    public int ApiLevel => IntSetting(ApiLevelSetting, DefaultApiLevel);

    /// <inheritdoc />
    public string DeviceModel
    {
        get
        {
            var overridden = _settings.Get(ModelSetting, string.Empty);
            return overridden.Length > 0 ? overridden : _model ??= DetectModel();
        }
    }

    /// <inheritdoc />
    public int SystemMemoryMb => _settings.Has(MemorySetting) ? IntSetting(MemorySetting, DetectedMemoryMb) : DetectedMemoryMb;

    /// <inheritdoc />
    public Reachability Reachability => OverriddenReachability() ?? DetectedReachability();

    private int DetectedMemoryMb => _memoryMb >= 0 ? _memoryMb : _memoryMb = DetectMemory();
}
