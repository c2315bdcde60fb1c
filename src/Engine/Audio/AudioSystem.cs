namespace CheckpointDrive.Engine.Audio;

/// <summary>Sound sources and the global listener volume.</summary>
public sealed class AudioSystem : IDisposable
{
    private readonly DeviceLog _log;

    internal AudioSystem(DeviceLog log) => _log = log;

    /// <summary>The volume of every source that does not ignore it, 0..1.</summary>
    public float ListenerVolume { get; set; } = 1f;

    /// <inheritdoc />
    public void Dispose() => _ = _log;
}
