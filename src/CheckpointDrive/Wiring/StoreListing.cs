/*
 * Each call takes a new snapshot of the game's preferences and turns it, in the snapshot's order,
 * into a list of entries that keep each value's kind, float or int.
 */
using CheckpointDrive.Scripting;

namespace CheckpointDrive.Wiring;

/// <summary>Scripts' view of the preference store's keys and values.</summary>
internal sealed class StoreListing(GameInstance game) : IPreferenceListing
{
    /// <inheritdoc />
    public IReadOnlyList<PreferenceEntry> Entries()
    {
        var snapshot = game.Preferences.Snapshot();
        var entries = new List<PreferenceEntry>(snapshot.Count);
        foreach (var p in snapshot)
        {
            entries.Add(p.IsFloat ? PreferenceEntry.OfFloat(p.Key, p.FloatValue) : PreferenceEntry.OfInt(p.Key, p.IntValue));
        }

        return entries;
    }
}
