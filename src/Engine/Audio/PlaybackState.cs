namespace CheckpointDrive.Engine.Audio;

/// <summary>Whether a source's clip plays.</summary>
public enum PlaybackState
{
    /// <summary>Not playing; the position is at the start.</summary>
    Stopped,

    /// <summary>Playing.</summary>
    Playing,

    /// <summary>Held at its position until unpaused.</summary>
    Paused,
}
