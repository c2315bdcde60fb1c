namespace CheckpointDrive.Engine.Audio;

/// <summary>
/// A sound held in memory as 16-bit PCM samples, mono or stereo (stereo samples interleaved left,
/// right). Clips never change once made, so outputs may cache whatever they build from one.
/// </summary>
public sealed partial class AudioClip
{
    /// <summary>The lowest sample rate a clip may have.</summary>
    public const int MinSampleRate = 1000;

    /// <summary>The highest sample rate a clip may have.</summary>
    public const int MaxSampleRate = 192000;

    private readonly short[] _samples;

    private AudioClip(string name, short[] samples, int sampleRate, int channels)
    {
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
        Channels = channels;
    }

    /// <summary>The clip's name (the file name without extension for a loaded clip).</summary>
    public string Name { get; }

    /// <summary>1 for mono, 2 for stereo.</summary>
    public int Channels { get; }

    /// <summary>Sample frames a second.</summary>
    public int SampleRate { get; }

    /// <summary>The samples, interleaved when stereo.</summary>
    public ReadOnlySpan<short> Samples => _samples;

    /// <summary>Sample frames in the clip (one frame holds one sample per channel).</summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>The length in seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>Makes a clip from samples generated in code (they are copied).</summary>
    /// <exception cref="ArgumentException">The channel count is not 1 or 2, the sample rate is out of range,
    /// or the sample count is not a whole number of frames.</exception>
    public static AudioClip FromSamples(string name, ReadOnlySpan<short> samples, int sampleRate, int channels = 1)
    {
        if (channels is not (1 or 2))
        {
            throw new ArgumentException($"Audio clip {name}: {channels} channels; only mono and stereo are supported", nameof(channels));
        }

        if (sampleRate is < MinSampleRate or > MaxSampleRate)
        {
            throw new ArgumentException($"Audio clip {name}: sample rate {sampleRate} is outside {MinSampleRate}..{MaxSampleRate}", nameof(sampleRate));
        }

        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"Audio clip {name}: {samples.Length} samples do not make whole stereo frames", nameof(samples));
        }

        return new AudioClip(name, samples.ToArray(), sampleRate, channels);
    }

    /// <inheritdoc />
    public override string ToString() => $"{Name} ({Length:0.###} s, {SampleRate} Hz, {(Channels == 1 ? "mono" : "stereo")})";
}
