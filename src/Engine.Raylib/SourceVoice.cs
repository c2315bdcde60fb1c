using CheckpointDrive.Engine.Audio;
using Raylib_cs;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>What plays one source's clip on the device: a sound, or a stream for loops so they wrap without a gap.</summary>
internal sealed class SourceVoice(AudioClip clip, bool looping)
{
    public AudioClip Clip { get; } = clip;

    public bool Looping { get; } = looping;

    public Sound Sound { get; set; }

    public AudioStream Stream { get; set; }

    public int PlayCount { get; set; } = -1;

    public PlaybackState Applied { get; set; } = PlaybackState.Stopped;

    /// <summary>The next clip frame a stream is fed from.</summary>
    public int Cursor { get; set; }
}
