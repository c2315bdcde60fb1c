using System.Buffers;
using System.Text.Json;

namespace CheckpointDrive.Engine.Storage;

public sealed partial class PreferenceStore
{
    private const string IntSection = "int";
    private const string FloatSection = "float";
    // Sorting with a comparer object would wrap it in a new delegate on every write.
    private static readonly Comparison<string> Ordinal = string.CompareOrdinal;
    private readonly ArrayBufferWriter<byte> _buffer = new(4096);
    private readonly List<string> _sortedKeys = [];
    private bool _writeFailing;
    private string? _tempPath;
    private Utf8JsonWriter? _json;

    private string TempPath => _tempPath ??= _path + ".tmp";

    private bool WriteFile()
    {
        try
        {
            Serialize();
            // A bare handle rather than a stream: the write is one block, and a stream's buffers would be made anew each time.
            using (var file = File.OpenHandle(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(file, _buffer.WrittenSpan, 0);
                RandomAccess.FlushToDisk(file);
            }

            File.Move(TempPath, _path, overwrite: true);
            if (_writeFailing)
            {
                _writeFailing = false;
                _log.Info($"Preferences: {_path} written again");
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_writeFailing)
            {
                _writeFailing = true;
                _log.Error($"Preferences: cannot write {_path}: {e.Message}; changes are kept and written again later");
            }

            return false;
        }
    }

    /// <summary>Puts the entries, ordered by key, into the write buffer as the file's JSON.</summary>
    internal void Serialize()
    {
        _sortedKeys.Clear();
        foreach (var key in _entries.Keys)
        {
            _sortedKeys.Add(key);
        }

        _sortedKeys.Sort(Ordinal);
        _buffer.ResetWrittenCount();
        var json = _json ??= new Utf8JsonWriter(_buffer, new JsonWriterOptions { Indented = true });
        json.Reset(_buffer);
        json.WriteStartObject();
        WriteSection(json, IntSection, isFloat: false);
        WriteSection(json, FloatSection, isFloat: true);
        json.WriteEndObject();
        json.Flush();
    }

    private void WriteSection(Utf8JsonWriter json, string name, bool isFloat)
    {
        json.WriteStartObject(name);
        foreach (var key in _sortedKeys)
        {
            var entry = _entries[key];
            if (entry.IsFloat != isFloat)
            {
                continue;
            }

            if (isFloat)
            {
                json.WriteNumber(key, entry.Float);
            }
            else
            {
                json.WriteNumber(key, entry.Int);
            }
        }

        json.WriteEndObject();
    }

    private void Load()
    {
        DeleteLeftoverTemp();
        if (!File.Exists(_path))
        {
            return;
        }

        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            SetAside($"it cannot be read: {e.Message}");
            return;
        }

        try
        {
            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            _entries.Clear();
            SetAside($"it is not a valid preferences file: {e.Message}");
        }
    }

    private void DeleteLeftoverTemp()
    {
        try
        {
            File.Delete(TempPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Preferences: cannot remove the unfinished write {TempPath}: {e.Message}");
        }
    }

    private void SetAside(string reason)
    {
        var aside = FreeAsideName();
        try
        {
            File.Move(_path, aside);
            _log.Error($"Preferences: {_path} was set aside as {aside} because {reason}; starting with empty preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"Preferences: {_path} is unusable because {reason}, and could not be set aside ({e.Message}); starting with empty preferences");
        }
    }

    private string FreeAsideName()
    {
        for (var n = 1; ; n++)
        {
            var candidate = $"{_path}.corrupt-{n}";
            if (!File.Exists(candidate))
            {
                return candidate;
            }
        }
    }
}
