namespace CheckpointDrive.Engine.Audio;

/// <summary>
/// One playing <see cref="AudioSource.PlayOneShot"/>: its clip, its own volume factor, the clip
/// seconds played so far, and a serial number unique within the audio system.
/// </summary>
public readonly record struct OneShotVoice(AudioClip Clip, float VolumeScale, float Elapsed, long Serial);
