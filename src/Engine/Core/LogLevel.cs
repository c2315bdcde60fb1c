namespace CheckpointDrive.Engine;

/// <summary>How serious a device-log line is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}
