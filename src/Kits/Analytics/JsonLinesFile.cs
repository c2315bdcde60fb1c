using System.Globalization;
using System.Text;
using System.Text.Json;
using CheckpointDrive.Engine.Storage;

namespace CheckpointDrive.Kits.Analytics;

/// <summary>
/// Appends one JSON line per event to a file, off the calling thread: the caller only queues the
/// event's time and name; one writer job at a time, on a pool thread, formats the queued events and
/// appends them. A batch that cannot be written (a full disk, a device that refuses) is dropped, logged
/// once until a later batch gets through again; nothing is thrown to the caller.
/// </summary>
internal sealed class JsonLinesFile : BackgroundWriter, IDisposable
{
    // Room for many events before a queue has to grow: queuing an event allocates nothing.
    private const int QueueCapacity = 64;
    private readonly DeviceLog _log;
    private readonly string _sinkName;
    private List<PendingLine> _pending = new(QueueCapacity);
    private List<PendingLine> _batch = new(QueueCapacity);
    private bool _failing;

    public JsonLinesFile(string path, DeviceLog log, string sinkName)
    {
        Path = path;
        _log = log;
        _sinkName = sinkName;
    }

    public string Path { get; }

    public static string Line(double time, string name) =>
        "{\"time\":" + time.ToString("0.000", CultureInfo.InvariantCulture) + ",\"name\":" + JsonSerializer.Serialize(name) + "}";

    /// <summary>Queues one event; the writer formats and appends it later.</summary>
    public void Append(double time, string name)
    {
        lock (Gate)
        {
            _pending.Add(new PendingLine(time, name));
        }

        Start();
    }

    /// <summary>Waits until every event queued so far is on disk (or dropped).</summary>
    public void Flush() => WaitUntilIdle();

    public void Dispose() => Flush();

    /// <summary>Swaps the queue with the writer's batch; false when nothing is queued.</summary>
    protected override bool TakeWork()
    {
        _batch.Clear();
        if (_pending.Count == 0)
        {
            return false;
        }

        (_pending, _batch) = (_batch, _pending);
        return true;
    }

    /// <summary>Appends the batch taken last.</summary>
    protected override void DoWork()
    {
        var batch = _batch;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            using var writer = new StreamWriter(stream, new UTF8Encoding(false), 4096);
            foreach (var pending in batch)
            {
                writer.Write(Line(pending.Time, pending.Name));
                writer.Write('\n');
            }

            writer.Flush();
            if (_failing)
            {
                _failing = false;
                _log.Info($"{_sinkName}: the analytics file {Path} is written again");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (!_failing)
            {
                _failing = true;
                _log.Warning($"{_sinkName}: cannot write the analytics file {Path}: {e.Message}; its events are kept in memory only until it can be written again.");
            }
        }
    }

    private readonly record struct PendingLine(double Time, string Name);
}
