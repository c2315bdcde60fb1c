namespace CheckpointDrive.Engine.Platform;

/// <summary>Platform queries answered from the desktop machine, each overridable by a setting.</summary>
public sealed class DesktopPlatformQueries : IPlatformQueries
{
    private readonly SettingsBag _settings;

    internal DesktopPlatformQueries(SettingsBag settings, DeviceLog log)
    {
        _settings = settings;
        _ = log;
    }

    /// <inheritdoc />
    public int ApiLevel => _settings.GetInt("platform.apiLevel", 30);

    /// <inheritdoc />
    public string DeviceModel => _settings.Get("platform.deviceModel", "Desktop");

    /// <inheritdoc />
    public int SystemMemoryMb => _settings.GetInt("platform.memoryMb", 8192);

    /// <inheritdoc />
    public Reachability Reachability => Reachability.LocalAreaNetwork;
}
