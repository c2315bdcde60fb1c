namespace CheckpointDrive.Engine.Audio;

/// <summary>
/// Makes sounds in code: engine notes, tyre squeals, bumps. Layers are summed and clipped to
/// 16-bit mono PCM. A steady layer whose frequency times the length is a whole number loops without a click.
/// </summary>
public static class ToneSynth
{
    /// <summary>The sample rate used unless another is given.</summary>
    public const int DefaultSampleRate = 22050;

    /// <summary>Renders one layer.</summary>
    public static AudioClip Tone(string name, in ToneLayer layer, float seconds, int sampleRate = DefaultSampleRate, int seed = 1) =>
        Render(name, seconds, [layer], sampleRate, seed);

    /// <summary>Renders layers summed; noise draws from a generator seeded with <paramref name="seed"/>, so a sound repeats exactly.</summary>
    public static AudioClip Render(string name, float seconds, ReadOnlySpan<ToneLayer> layers, int sampleRate = DefaultSampleRate, int seed = 1)
    {
        var rate = Math.Clamp(sampleRate, AudioClip.MinSampleRate, AudioClip.MaxSampleRate);
        var frames = (int)Math.Round(Math.Clamp(float.IsFinite(seconds) ? seconds : 0f, 0f, 600f) * rate);
        var mix = new float[frames];
        var noise = (uint)seed | 1u;
        foreach (var layer in layers)
        {
            AddLayer(mix, layer, rate, ref noise);
        }

        var samples = new short[frames];
        for (var i = 0; i < frames; i++)
        {
            samples[i] = (short)Math.Round(Math.Clamp(mix[i], -1f, 1f) * short.MaxValue);
        }

        return AudioClip.FromSamples(name, samples, rate);
    }

    private static void AddLayer(float[] mix, in ToneLayer layer, int rate, ref uint noise)
    {
        var length = (float)mix.Length / rate;
        var phase = 0.0;
        var held = NextNoise(ref noise);
        for (var i = 0; i < mix.Length; i++)
        {
            var t = (float)i / rate;
            var hz = mix.Length > 1 ? layer.StartHz + ((layer.EndHz - layer.StartHz) * i / (mix.Length - 1)) : layer.StartHz;
            var value = layer.Waveform switch
            {
                Waveform.Sine => (float)Math.Sin(phase * 2 * Math.PI),
                Waveform.Square => phase < 0.5 ? 1f : -1f,
                Waveform.Saw => (float)((2 * phase) - 1),
                _ => held,
            };
            mix[i] += value * layer.Amplitude * layer.Envelope.LevelAt(t, length);
            phase += Math.Max(0f, hz) / rate;
            if (phase >= 1.0 || (layer.Waveform == Waveform.Noise && hz <= 0f))
            {
                phase -= Math.Floor(phase);
                held = NextNoise(ref noise);
            }
        }
    }

    private static float NextNoise(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state / (float)uint.MaxValue * 2f) - 1f;
    }
}
