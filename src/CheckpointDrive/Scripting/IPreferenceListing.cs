namespace CheckpointDrive.Scripting;

/// <summary>Every key in the preference store with its value.</summary>
internal interface IPreferenceListing
{
    /// <summary>The stored entries, in a stable order.</summary>
    IReadOnlyList<PreferenceEntry> Entries();
}
