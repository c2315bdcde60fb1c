namespace CheckpointDrive.Scripting;

/// <summary>One stored preference: an integer, or a float when <see cref="IsFloat"/> is set.</summary>
internal readonly record struct PreferenceEntry(string Key, int IntValue, float FloatValue, bool IsFloat)
{
    /// <summary>An integer entry.</summary>
    public static PreferenceEntry OfInt(string key, int value) => new(key, value, value, IsFloat: false);

    /// <summary>A float entry.</summary>
    public static PreferenceEntry OfFloat(string key, float value) => new(key, (int)value, value, IsFloat: true);
}
