/*
 * Each voice converts its start time to a sample index, computes one sample at a time and adds it
 * through Add, which wraps or drops indexes outside the buffer, so voices overlap freely. Snare
 * and Hiss advance the buffer's shared noise state, so the order of their calls affects the
 * result; Tone and Kick do not use it.
 */
namespace CheckpointDrive.Game.Boot;

// The instruments: tones with an envelope, and the drum sounds made from swept sines and noise.
internal sealed partial class SynthBuffer
{
    private const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// Note 69 is 440 Hz and 12 steps double the pitch, so 81 gives 880 Hz.
    /// </summary>
    public static double Frequency(int midiNote) => 440.0 * Math.Pow(2.0, (midiNote - 69) / 12.0);

    // A note: attack ramp, decay towards the sustain level, then a release that reaches silence at its end.
    public void Tone(double start, double duration, double frequency, float amplitude, SynthTimbre timbre, SynthEnvelope envelope)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(duration * SampleRate);
        // Keeps the highest harmonic at or below 9 kHz where possible, well under half of a 44100
        // Hz sample rate: 440 Hz gets the full 8, 1760 Hz gets 5. A pitch above 9 kHz still keeps
        // its fundamental.
        var harmonics = Math.Clamp((int)(9000.0 / frequency), 1, 8);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var vibrato = envelope.Vibrato * MathF.Sin(TwoPi * 5.5f * t) * MathF.Min(1f, t * 2f);
            var phase = TwoPi * (float)frequency * t * (1f + vibrato);
            Add(first + i, amplitude * envelope.Level(t, (float)duration) * Wave(timbre, phase, harmonics));
        }
    }

    public void Kick(double start, float amplitude)
    {
        var first = (int)(start * SampleRate);
        var phase = 0f;
        for (var i = 0; i < (int)(0.35 * SampleRate); i++)
        {
            var t = i / (float)SampleRate;
            // The pitch drops from 155 Hz towards 45 Hz, so the phase is summed step by step;
            // multiplying the current frequency by t would bend the sweep.
            phase += TwoPi * (45f + (110f * MathF.Exp(-t / 0.03f))) / SampleRate;
            // A 2 ms ramp and a 20 ms fade to the end of the 0.35 s avoid clicks at both edges.
            var level = MathF.Min(1f, t / 0.002f) * MathF.Exp(-t / 0.12f) * MathF.Min(1f, (0.35f - t) / 0.02f);
            Add(first + i, amplitude * level * MathF.Sin(phase));
        }
    }

    public void Snare(double start, float amplitude)
    {
        var first = (int)(start * SampleRate);
        for (var i = 0; i < (int)(0.2 * SampleRate); i++)
        {
            var t = i / (float)SampleRate;
            var level = MathF.Min(1f, t / 0.001f) * MathF.Min(1f, (0.2f - t) / 0.02f);
            var body = MathF.Sin(TwoPi * 190f * t) * MathF.Exp(-t / 0.04f);
            var rattle = NextNoise() * MathF.Exp(-t / 0.06f);
            Add(first + i, amplitude * level * ((0.5f * body) + (0.7f * rattle)));
        }
    }

    // Noise with its low part taken away: a hi-hat when short, a cymbal or a splash when long.
    public void Hiss(double start, double duration, float amplitude, float decay, float smoothing = 0.7f)
    {
        var first = (int)(start * SampleRate);
        var count = (int)(duration * SampleRate);
        var low = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var noise = NextNoise();
            // A running average follows the noise and is subtracted below. Smoothing near 1 makes
            // it slow, leaving a fuller sound; near 0 it follows closely, leaving only a thin,
            // quieter top.
            low += (noise - low) * (1f - smoothing);
            var level = MathF.Min(1f, t / 0.001f) * MathF.Exp(-t / decay) * MathF.Min(1f, (float)(duration - t) / 0.01f);
            Add(first + i, amplitude * level * (noise - low));
        }
    }

    private static float Wave(SynthTimbre timbre, float phase, int harmonics)
    {
        switch (timbre)
        {
            case SynthTimbre.Sine:
                return MathF.Sin(phase);
            case SynthTimbre.Bell:
                // The upper partials are not whole multiples of the pitch, which gives the
                // metallic ring; the weights add up to 1, and the harmonics limit is not applied.
                return (0.6f * MathF.Sin(phase)) + (0.25f * MathF.Sin(2.76f * phase)) + (0.15f * MathF.Sin(5.4f * phase));
            default:
                // sin(n·x) from the two before it, so that each sample costs one sine and one cosine.
                var first = MathF.Sin(phase);
                var twiceCos = 2f * MathF.Cos(phase);
                // Stands for sin(0·x), so the first step yields 2·cos(x)·sin(x), which is sin(2x).
                var previous = 0f;
                var current = first;
                var sum = 0f;
                for (var n = 1; n <= harmonics; n++)
                {
                    sum += Harmonic(timbre, n) * current;
                    (previous, current) = (current, (twiceCos * current) - previous);
                }

                return sum;
        }
    }

    /// <summary>
    /// Weight of the nth harmonic. Triangle uses odd ones with alternating signs: 0.8, then -0.089
    /// for n = 3 and 0.032 for n = 5. Saw takes the last arm and uses both odd and even ones.
    /// </summary>
    private static float Harmonic(SynthTimbre timbre, int n) => timbre switch
    {
        SynthTimbre.Triangle => n % 2 == 1 ? (((n / 2) % 2 == 0) ? 1f : -1f) * 0.8f / (n * n) : 0f,
        SynthTimbre.SoftSquare => n % 2 == 1 ? 0.7f / MathF.Pow(n, 1.4f) : 0f,
        _ => 0.55f / n,
    };
}
