namespace CheckpointDrive.Engine.Storage;

/// <summary>One key of the preference store with its value: an integer, or a float when <see cref="IsFloat"/> is set.</summary>
public readonly record struct StoredPreference(string Key, bool IsFloat, int IntValue, float FloatValue);
