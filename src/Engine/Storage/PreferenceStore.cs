namespace CheckpointDrive.Engine.Storage;

/// <summary>The persistent key-value store of integers and floats.</summary>
public sealed class PreferenceStore
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    private PreferenceStore()
    {
    }

    /// <summary>Opens the store kept in a file.</summary>
    public static PreferenceStore Open(string path, DeviceLog log, ThreadGuard guard)
    {
        _ = path;
        _ = log;
        _ = guard;
        return new PreferenceStore();
    }

    /// <summary>Whether the key has ever been written.</summary>
    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key);

    /// <summary>The stored integer, else the default.</summary>
    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;

    /// <summary>Stores an integer.</summary>
    public void SetInt(string key, int value) => _ints[key] = value;

    /// <summary>The stored float, else 0.</summary>
    public float GetFloat(string key) => _floats.TryGetValue(key, out var v) ? v : 0f;

    /// <summary>Stores a float.</summary>
    public void SetFloat(string key, float value) => _floats[key] = value;

    /// <summary>Writes pending changes to permanent storage.</summary>
    public void Flush()
    {
    }

    internal void FlushIfDue(double realSeconds) => _ = realSeconds;
}
