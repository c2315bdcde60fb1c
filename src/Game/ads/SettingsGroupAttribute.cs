namespace CheckpointDrive.Game.Ads;

/// <summary>The label the template editor shows above a group of settings.</summary>
/// <param name="label">The group's label.</param>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = false)]
public sealed class SettingsGroupAttribute(string label) : Attribute
{
    /// <summary>The group's label.</summary>
    public string Label { get; } = label;
}
