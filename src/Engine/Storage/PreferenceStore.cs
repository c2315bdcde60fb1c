using System.Runtime.InteropServices;

namespace CheckpointDrive.Engine.Storage;

/// <summary>
/// The persistent key-value store of integers and floats, kept as a JSON file in the player's data
/// folder. Writes are visible to every later read at once; they reach the disk when flushed.
/// </summary>
/// <remarks>
/// <para>Each key holds one value of one type; writing an integer to a float key (or the reverse)
/// changes its type. Reading an integer key as a float gives the integer's value. Reading a float
/// key as an integer gives the caller's default: a fraction is never silently rounded into a count.</para>
/// <para><see cref="Flush"/> and the end of every frame write pending changes at most once a second of
/// real time; <see cref="FlushNow"/> writes them at once and waits for the disk (quit, focus loss).
/// The game's thread only fills a buffer; a background writer puts it on disk. Every write replaces
/// the file atomically, so a crash at any moment leaves the last completed write intact.</para>
/// </remarks>
public sealed partial class PreferenceStore
{
    /// <summary>The shortest real time between two coalesced writes.</summary>
    public const double SecondsBetweenWrites = 1.0;

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly string _path;
    private readonly DeviceLog _log;
    private readonly ThreadGuard _guard;
    private readonly PreferenceFileWriter _writer;
    private bool _dirty;
    private double _now;
    private double _lastWrite = double.NegativeInfinity;

    private PreferenceStore(string path, DeviceLog log, ThreadGuard guard)
    {
        _path = path;
        _log = log;
        _guard = guard;
        _writer = new PreferenceFileWriter(path, log);
    }

    /// <summary>The file the store is kept in.</summary>
    public string FilePath => _path;

    /// <summary>Whether some change has not reached the disk yet (changed, being written, or its write failed).</summary>
    public bool HasPendingChanges => _dirty || _writer.IsBusy || _writer.HasFailed;

    /// <summary>How many writes of the file have been completed since the store was opened.</summary>
    public int WriteCount => _writer.CompletedWrites;

    /// <summary>
    /// Opens the store kept in a file. A missing file gives an empty store; a file that cannot be read
    /// or parsed is moved aside (logged as an error) and an empty store is used instead.
    /// </summary>
    public static PreferenceStore Open(string path, DeviceLog log, ThreadGuard guard)
    {
        var store = new PreferenceStore(path, log, guard);
        store.Load();
        return store;
    }

    /// <summary>Whether the key has ever been written.</summary>
    public bool HasKey(string key) => _entries.ContainsKey(key);

    /// <summary>The stored integer, else the default (also for a key that holds a float).</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _entries.TryGetValue(key, out var e) && !e.IsFloat ? e.Int : defaultValue;

    /// <summary>Stores an integer.</summary>
    public void SetInt(string key, int value)
    {
        _guard.Check("PreferenceStore.SetInt");
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, key, out var existed);
        if (existed && !entry.IsFloat && entry.Int == value)
        {
            return;
        }

        entry = new Entry(false, value, 0f);
        _dirty = true;
    }

    /// <summary>The stored float (an integer key reads as its value), else 0.</summary>
    public float GetFloat(string key)
    {
        if (!_entries.TryGetValue(key, out var e))
        {
            return 0f;
        }

        return e.IsFloat ? e.Float : e.Int;
    }

    /// <summary>Stores a float. A value that is not finite cannot be kept and is refused with a log line.</summary>
    public void SetFloat(string key, float value)
    {
        _guard.Check("PreferenceStore.SetFloat");
        if (!float.IsFinite(value))
        {
            _log.Error($"Preferences: refused to store {value} under \"{key}\": only finite numbers can be kept");
            return;
        }

        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(_entries, key, out var existed);
        if (existed && entry.IsFloat && BitConverter.SingleToInt32Bits(entry.Float) == BitConverter.SingleToInt32Bits(value))
        {
            return;
        }

        entry = new Entry(true, 0, value);
        _dirty = true;
    }

    /// <summary>
    /// Hands pending changes to the background writer: at once when the last write is at least
    /// <see cref="SecondsBetweenWrites"/> old, otherwise at the end of the frame in which it becomes due.
    /// Does nothing, and touches no disk, when nothing changed. Does not wait for the disk.
    /// </summary>
    public void Flush()
    {
        _guard.Check("PreferenceStore.Flush");
        WriteIfDue();
    }

    /// <summary>
    /// Writes pending changes at once, whenever the last write was, and waits until the file is on disk
    /// (quit, focus loss).
    /// </summary>
    public void FlushNow()
    {
        _guard.Check("PreferenceStore.FlushNow");
        TakeFailedWrite();
        if (_dirty)
        {
            Write();
        }

        WaitForWrites();
    }

    /// <summary>Blocks until every write handed to the background writer so far has completed or failed.</summary>
    public void WaitForWrites() => _writer.WaitUntilIdle();

    /// <summary>Called at the end of every frame with the real time since start.</summary>
    internal void FlushIfDue(double realSeconds)
    {
        _now = realSeconds;
        WriteIfDue();
    }

    private void WriteIfDue()
    {
        TakeFailedWrite();
        if (_dirty && _now - _lastWrite >= SecondsBetweenWrites)
        {
            Write();
        }
    }

    /// <summary>A failed write leaves its changes pending, to be written again when the next write is due.</summary>
    private void TakeFailedWrite()
    {
        if (_writer.TakeFailure())
        {
            _dirty = true;
        }
    }

    private void Write()
    {
        _lastWrite = _now;
        _dirty = false;
        HandOverToWriter();
    }

    /// <summary>Every stored key with its value, ordered by key (for diagnostics and scripts; not a per-frame call).</summary>
    public IReadOnlyList<StoredPreference> Snapshot()
    {
        var list = new List<StoredPreference>(_entries.Count);
        foreach (var (key, entry) in _entries)
        {
            list.Add(new StoredPreference(key, entry.IsFloat, entry.Int, entry.Float));
        }

        list.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    [StructLayout(LayoutKind.Auto)]
    private readonly record struct Entry(bool IsFloat, int Int, float Float);
}
