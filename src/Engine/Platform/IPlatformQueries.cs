namespace CheckpointDrive.Engine.Platform;

/// <summary>Questions about the device, answered by the platform bridge.</summary>
public interface IPlatformQueries
{
    /// <summary>The operating system's API level.</summary>
    int ApiLevel { get; }

    /// <summary>The device model name.</summary>
    string DeviceModel { get; }

    /// <summary>System memory in megabytes.</summary>
    int SystemMemoryMb { get; }

    /// <summary>How the device reaches the network now.</summary>
    Reachability Reachability { get; }
}
