using System.Globalization;

namespace CheckpointDrive.Engine;

/// <summary>
/// The device log: plain lines, warnings and errors, written to the console and to a log file,
/// with the most recent lines kept in memory. Kits log from their own threads, so it is thread-safe.
/// </summary>
public sealed class DeviceLog : IDisposable
{
    private const int KeptLines = 200;
    private readonly object _gate = new();
    private readonly Queue<LogLine> _recent = new();
    private readonly HashSet<string> _onceKeys = [];
    private StreamWriter? _file;

    /// <summary>Whether lines are echoed to the console.</summary>
    public bool EchoToConsole { get; set; } = true;

    /// <summary>Raised for every line, on the thread that logged it.</summary>
    public event Action<LogLine>? LineWritten;

    /// <summary>Starts appending every line to a file (its folder is created when missing).</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            lock (_gate)
            {
                _file?.Dispose();
                _file = new StreamWriter(path, append: true) { AutoFlush = true };
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write(LogLevel.Warning, $"Device log: cannot write the log file {path}: {e.Message}");
        }
    }

    /// <summary>A plain line.</summary>
    public void Info(string text) => Write(LogLevel.Info, text);

    /// <summary>A warning line.</summary>
    public void Warning(string text) => Write(LogLevel.Warning, text);

    /// <summary>An error-level line.</summary>
    public void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Writes a line only the first time this key is seen.</summary>
    public void Once(string key, LogLevel level, string text)
    {
        lock (_gate)
        {
            if (!_onceKeys.Add(key))
            {
                return;
            }
        }

        Write(level, text);
    }

    /// <summary>Writes one line.</summary>
    public void Write(LogLevel level, string text)
    {
        var line = new LogLine(level, text);
        lock (_gate)
        {
            _recent.Enqueue(line);
            while (_recent.Count > KeptLines)
            {
                _recent.Dequeue();
            }

            _file?.WriteLine(Format(line, withTime: true));
        }

        if (EchoToConsole)
        {
            var writer = level == LogLevel.Info ? Console.Out : Console.Error;
            writer.WriteLine(Format(line, withTime: false));
        }

        LineWritten?.Invoke(line);
    }

    /// <summary>The last <paramref name="count"/> lines, oldest first.</summary>
    public IReadOnlyList<LogLine> Recent(int count)
    {
        lock (_gate)
        {
            return _recent.Skip(Math.Max(0, _recent.Count - count)).ToArray();
        }
    }

    /// <summary>Whether any kept line contains this text.</summary>
    public bool Contains(string text)
    {
        lock (_gate)
        {
            return _recent.Any(l => l.Text.Contains(text, StringComparison.Ordinal));
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (_gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    private static string Format(LogLine line, bool withTime)
    {
        var prefix = line.Level switch
        {
            LogLevel.Warning => "WARNING: ",
            LogLevel.Error => "ERROR: ",
            _ => string.Empty,
        };
        return withTime
            ? $"{DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture)} {prefix}{line.Text}"
            : prefix + line.Text;
    }
}
