using CheckpointDrive.Scripting;

namespace CheckpointDrive.Wiring;

/// <summary>A preference listing for a store that cannot list its keys: always empty.</summary>
internal sealed class NoPreferenceListing : IPreferenceListing
{
    /// <inheritdoc />
    public IReadOnlyList<PreferenceEntry> Entries() => [];
}
