namespace CheckpointDrive.Engine.Audio;

/// <summary>
/// How loud a tone is over its life: it rises over <see cref="Attack"/> seconds, falls to the
/// <see cref="Sustain"/> level over <see cref="Decay"/> seconds, holds, and fades out over the
/// last <see cref="Release"/> seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full level from start to end (for seamless loops).</summary>
    public static Envelope Flat => new(0f, 0f, 1f, 0f);

    /// <summary>A short hit: instant rise, quick fall to nothing.</summary>
    public static Envelope Hit => new(0.002f, 0.15f, 0f, 0f);

    /// <summary>The level, 0..1, at a time into a tone of a length.</summary>
    public float LevelAt(float time, float length)
    {
        if (time < 0f || time > length)
        {
            return 0f;
        }

        var level = time < Attack ? time / Attack
            : time < Attack + Decay ? 1f - ((1f - Sustain) * (time - Attack) / Decay)
            : Sustain;
        var releaseStart = length - Release;
        if (Release > 0f && time > releaseStart)
        {
            level *= (length - time) / Release;
        }

        return Math.Clamp(level, 0f, 1f);
    }
}
