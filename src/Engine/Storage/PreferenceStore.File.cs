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
        if (!File.Exists(_path))
        {
            return;
        }

        byte[] bytes;
        try
        {
            bytes = RegularFile.ReadAllBytes(_path);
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

    private void RemoveUnfinishedWrites()
    {
        foreach (var problem in AtomicFile.RemoveUnfinishedWrites(_path))
        {
            _log.Warning($"Preferences: cannot remove an unfinished write: {problem}");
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
