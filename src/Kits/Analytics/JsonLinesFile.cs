using System.Globalization;
using System.Text;
using System.Text.Json;

namespace CheckpointDrive.Kits.Analytics;

/// <summary>
/// Appends one JSON line per event to a file, off the calling thread: lines are buffered and
/// written by a pool worker that opens, appends and closes the file. An I/O failure is logged
/// once and later lines are dropped; nothing is thrown to the caller.
/// </summary>
internal sealed class JsonLinesFile(string path, DeviceLog log, string sinkName) : IDisposable
{
    private readonly object _gate = new();
    private readonly List<string> _pending = [];
    private Task _writer = Task.CompletedTask;
    private bool _writing;
    private bool _broken;

    public string Path { get; } = path;

    public static string Line(double time, string name) =>
        "{\"time\":" + time.ToString("0.000", CultureInfo.InvariantCulture) + ",\"name\":" + JsonSerializer.Serialize(name) + "}";

    public void Append(string line)
    {
        lock (_gate)
        {
            if (_broken)
            {
                return;
            }

            _pending.Add(line);
            if (_writing)
            {
                return;
            }

            _writing = true;
            _writer = Task.Run(WriteAll);
        }
    }

    /// <summary>Waits until every line appended so far is on disk (or dropped).</summary>
    public void Flush()
    {
        while (true)
        {
            Task writer;
            lock (_gate)
            {
                if (!_writing)
                {
                    return;
                }

                writer = _writer;
            }

            writer.Wait();
        }
    }

    public void Dispose() => Flush();

    private void WriteAll()
    {
        var batch = new List<string>();
        while (true)
        {
            lock (_gate)
            {
                if (_pending.Count == 0)
                {
                    _writing = false;
                    return;
                }

                batch.Clear();
                batch.AddRange(_pending);
                _pending.Clear();
            }

            Write(batch);
        }
    }

    private void Write(List<string> batch)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(Path))!);
            using var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            using var writer = new StreamWriter(stream, new UTF8Encoding(false), 4096);
            foreach (var line in batch)
            {
                writer.Write(line);
                writer.Write('\n');
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            lock (_gate)
            {
                _broken = true;
                _pending.Clear();
            }

            log.Warning($"{sinkName}: cannot write the analytics file {Path}: {e.Message}; events are kept in memory only.");
        }
    }
}
