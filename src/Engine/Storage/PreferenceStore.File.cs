using System.Buffers;
using System.Text.Json;

namespace CheckpointDrive.Engine.Storage;

public sealed partial class PreferenceStore
{
    private const string IntSection = "int";
    private const string FloatSection = "float";
    // Sorting with a comparer object would wrap it in a new delegate on every write.
    private static readonly Comparison<string> Ordinal = string.CompareOrdinal;
    private readonly List<string> _sortedKeys = [];
    private Utf8JsonWriter? _json;

    /// <summary>Fills a free buffer with the file's JSON and hands it to the writer.</summary>
    private void HandOverToWriter()
    {
        var buffer = _writer.TakeFreeBuffer();
        Serialize(buffer);
        _writer.HandOver(buffer);
    }

    /// <summary>Puts the entries, ordered by key, into an empty buffer as the file's JSON.</summary>
    internal void Serialize(ArrayBufferWriter<byte> buffer)
    {
        _sortedKeys.Clear();
        foreach (var key in _entries.Keys)
        {
            _sortedKeys.Add(key);
        }

        _sortedKeys.Sort(Ordinal);
        var json = _json ??= new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        json.Reset(buffer);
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
        RemoveUnfinishedWrites();
        if (!Path.Exists(_path))
        {
            return;
        }

        if (TryRead(_path, out var bytes, out var problem))
        {
            KeepCopies(bytes);
            return;
        }

        var setAside = SetAside(problem);
        var restoredFrom = RestoreFromBackup();
        _log.Error($"Preferences: {_path} {setAside} because {problem}; "
            + (restoredFrom is null ? "starting with empty preferences" : $"restored the saved game from {restoredFrom}"));
    }

    /// <summary>Reads and parses a file into the entries; on failure the entries are empty and the problem says why.</summary>
    private bool TryRead(string path, out byte[] bytes, out string problem)
    {
        _entries.Clear();
        _dropped = false;
        try
        {
            bytes = RegularFile.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            bytes = [];
            problem = $"it cannot be read: {e.Message}";
            return false;
        }

        try
        {
            Parse(bytes);
            problem = string.Empty;
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            _entries.Clear();
            problem = $"it is not a valid preferences file: {e.Message}";
            return false;
        }
    }

    private void RemoveUnfinishedWrites()
    {
        foreach (var problem in AtomicFile.RemoveUnfinishedWrites(_path))
        {
            _log.Warning($"Preferences: cannot remove an unfinished write: {problem}");
        }
    }

    /// <summary>Moves the unusable file out of the way under a name of its own; says what became of it.</summary>
    private string SetAside(string reason)
    {
        var aside = FreeName(".corrupt-");
        try
        {
            // A folder in the file's place would refuse every save: it goes aside like a bad file.
            if (Directory.Exists(_path))
            {
                Directory.Move(_path, aside);
            }
            else
            {
                File.Move(_path, aside);
            }

            return $"was set aside as {aside}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Preferences: cannot set {_path} aside ({e.Message}) after finding that {reason}");
            return "is unusable and could not be set aside";
        }
    }

    private string FreeName(string mark)
    {
        for (var n = 1; ; n++)
        {
            var candidate = $"{_path}{mark}{n}";
            if (!Path.Exists(candidate))
            {
                return candidate;
            }
        }
    }
}
