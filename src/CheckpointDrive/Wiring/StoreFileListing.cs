using System.Text.Json;
using CheckpointDrive.Scripting;

namespace CheckpointDrive.Wiring;

/// <summary>
/// Lists the preference store by writing it and reading its file back ({"int": {...}, "float": {...}}),
/// since the store has no listing of its own. Replace with the store's listing once it has one.
/// </summary>
internal sealed class StoreFileListing(GameInstance game) : IPreferenceListing
{
    /// <inheritdoc />
    public IReadOnlyList<PreferenceEntry> Entries()
    {
        var store = game.Preferences;
        store.FlushNow();
        var entries = new List<PreferenceEntry>();
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(store.FilePath));
            Read(document.RootElement, "int", entries);
            Read(document.RootElement, "float", entries);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            game.Log.Warning($"Script dump: cannot list the preferences in {store.FilePath}: {e.Message}");
        }

        entries.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return entries;
    }

    private static void Read(JsonElement root, string section, List<PreferenceEntry> into)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty(section, out var values) || values.ValueKind != JsonValueKind.Object)
        {
            return;
        }

        foreach (var p in values.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.Number)
            {
                continue;
            }

            into.Add(section == "float"
                ? PreferenceEntry.OfFloat(p.Name, p.Value.GetSingle())
                : PreferenceEntry.OfInt(p.Name, p.Value.TryGetInt32(out var i) ? i : (int)p.Value.GetDouble()));
        }
    }

}
