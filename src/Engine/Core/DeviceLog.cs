using System.Globalization;

namespace CheckpointDrive.Engine;

/// <summary>
/// The device log: plain lines, warnings and errors, written to the console and to a log file,
/// with the most recent lines kept in memory. Kits log from their own threads, so it is thread-safe.
/// </summary>
public sealed class DeviceLog : IDisposable
{
    private const int KeptLines = 200;

    // While the file cannot be written (a full disk, a device that refuses), every so many lines try it again.
    private const int LinesBetweenRetries = 64;
    private readonly object _gate = new();
    private readonly Queue<LogLine> _recent = new();
    private readonly HashSet<string> _onceKeys = [];
    private StreamWriter? _file;
    private string? _filePath;
    private bool _fileFailing;
    private int _droppedSinceRetry;

    /// <summary>Whether lines are echoed to the console.</summary>
    public bool EchoToConsole { get; set; } = true;

    /// <summary>
    /// Where the log says, once, that it cannot write its file (and when it can again): standard error unless
    /// told otherwise, since the log cannot report its own failure to itself.
    /// </summary>
    public TextWriter ProblemOutput { get; init; } = Console.Error;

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
                CloseFile();
                _filePath = path;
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

            WriteToFile(line);
        }

        if (EchoToConsole)
        {
            Echo(line);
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
            CloseFile();
            _filePath = null;
        }
    }

    private void WriteToFile(LogLine line)
    {
        if (_file is null && !ReopenIfDue())
        {
            return;
        }

        try
        {
            _file!.WriteLine(Format(line, withTime: true));
            if (_fileFailing)
            {
                _fileFailing = false;
                Tell($"Device log: {_filePath} is written again");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            CloseFile();
            if (!_fileFailing)
            {
                _fileFailing = true;
                Tell($"Device log: cannot write {_filePath}: {e.Message}; its lines are dropped (the game carries on) until it can be written again");
            }
        }
    }

    private bool ReopenIfDue()
    {
        if (_filePath is null || ++_droppedSinceRetry < LinesBetweenRetries)
        {
            return false;
        }

        _droppedSinceRetry = 0;
        try
        {
            _file = new StreamWriter(_filePath, append: true) { AutoFlush = true };
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    // A writer whose last write failed still holds the bytes it could not write, and throws them again on closing.
    private void CloseFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }

        _file = null;
    }

    private void Tell(string problem)
    {
        try
        {
            ProblemOutput.WriteLine(problem);
        }
        catch (IOException)
        {
            // Standard error is on the same full disk: there is nowhere left to say it.
        }
    }

    // The console may be a full disk or a closed pipe too; the line is in memory and in the file all the same.
    private static void Echo(LogLine line)
    {
        try
        {
            var writer = line.Level == LogLevel.Info ? Console.Out : Console.Error;
            writer.WriteLine(Format(line, withTime: false));
        }
        catch (IOException)
        {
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
