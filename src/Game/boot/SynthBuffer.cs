namespace CheckpointDrive.Game.Boot;

// A mono mixing buffer of floats. A looping buffer wraps notes that run past its end round to its start,
// so that the loop point is as smooth as any other moment of the music.
internal sealed partial class SynthBuffer
{
    private uint _noise;

    public SynthBuffer(int sampleRate, double seconds, bool looping, uint noiseSeed = 0x9E3779B9u)
    {
        SampleRate = sampleRate;
        Samples = new float[(int)Math.Round(seconds * sampleRate)];
        Looping = looping;
        _noise = noiseSeed;
    }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public bool Looping { get; }

    public void Add(int index, float value)
    {
        if (Looping)
        {
            index %= Samples.Length;
            if (index < 0)
            {
                index += Samples.Length;
            }
        }
        else if (index < 0 || index >= Samples.Length)
        {
            return;
        }

        Samples[index] += value;
    }

    public void Mix(SynthBuffer other, float gain)
    {
        for (var i = 0; i < Samples.Length && i < other.Samples.Length; i++)
        {
            Samples[i] += other.Samples[i] * gain;
        }
    }

    // A feedback echo; on a looping buffer it runs round twice so that the tail of the end reaches the start.
    public void Echo(double delaySeconds, float feedback)
    {
        var delay = (int)(delaySeconds * SampleRate);
        var passes = Looping ? 2 : 1;
        // The samples are only read until the echo is copied over them: no copy of them is needed.
        var source = Samples;
        var output = new float[Samples.Length];
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < Samples.Length; i++)
            {
                var back = i - delay;
                var echoed = back >= 0 ? output[back] : Looping ? output[back + Samples.Length] : 0f;
                output[i] = source[i] + (echoed * feedback);
            }
        }

        Array.Copy(output, Samples, Samples.Length);
    }

    // Removes any offset, shapes the peaks gently and scales to the given share of full scale.
    public PcmSound ToPcm(float peak)
    {
        RemoveOffset();
        var max = 1e-9f;
        foreach (var sample in Samples)
        {
            max = MathF.Max(max, MathF.Abs(sample));
        }

        const float Drive = 1.5f;
        var pcm = new short[Samples.Length];
        for (var i = 0; i < pcm.Length; i++)
        {
            var shaped = MathF.Tanh(Drive * Samples[i] / max) / MathF.Tanh(Drive);
            pcm[i] = (short)MathF.Round(shaped * peak * 32767f);
        }

        return new PcmSound(pcm, SampleRate, 1);
    }

    public float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return (_noise / (float)uint.MaxValue * 2f) - 1f;
    }

    // A loop loses its mean; a one-shot sound goes through a gentle high-pass instead, which keeps its
    // silent start and end silent.
    private void RemoveOffset()
    {
        if (!Looping)
        {
            var previousIn = 0f;
            var previousOut = 0f;
            for (var i = 0; i < Samples.Length; i++)
            {
                var input = Samples[i];
                previousOut = input - previousIn + (0.997f * previousOut);
                previousIn = input;
                Samples[i] = previousOut;
            }

            return;
        }

        double sum = 0;
        foreach (var sample in Samples)
        {
            sum += sample;
        }

        var mean = (float)(sum / Samples.Length);
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] -= mean;
        }
    }
}
