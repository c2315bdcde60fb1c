namespace CheckpointDrive.Game.Controls;

/// <summary>When the on-screen driving controls show.</summary>
public enum OnScreenControlsMode
{
    /// <summary>While the pointer drives; hidden once the keyboard or a pad does.</summary>
    Auto,

    /// <summary>All the time.</summary>
    Always,

    /// <summary>Never.</summary>
    Never,
}
