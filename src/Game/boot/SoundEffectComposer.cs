/*
 * Turns a SoundEffect value into a finished PcmSound. Compose picks a length and a drawing
 * routine, lets the routine layer tones, hisses and kicks into a new non-looping SynthBuffer, then
 * converts that buffer to samples. Start times and durations are in seconds from the start of the
 * buffer, and whatever runs past its end is dropped, so a longer effect also needs a larger length
 * in Compose. Amplitudes only set the balance within one effect, as the conversion scales by the
 * loudest sample.
 */
namespace CheckpointDrive.Game.Boot;

/// <summary>Makes the game's short sound effects in code: 16-bit mono PCM, the same on every run.</summary>
public static class SoundEffectComposer
{
    /// <summary>The sample rate of the effects.</summary>
    public const int SampleRate = 44100;

    /// <summary>Renders one effect, peaking at 80 % of full scale.</summary>
    public static PcmSound Compose(SoundEffect effect)
    {
        // An undefined enum value falls into the last arm and sounds like Cash.
        var (seconds, draw) = effect switch
        {
            SoundEffect.CountdownBeeps => (3.7, (Action<SynthBuffer>)CountdownBeeps),
            SoundEffect.CheckpointChime => (0.9, CheckpointChime),
            SoundEffect.FinishFanfare => (2.0, FinishFanfare),
            SoundEffect.Firework => (1.8, Firework),
            SoundEffect.WaterSplash => (1.2, WaterSplash),
            SoundEffect.ButtonClick => (0.06, ButtonClick),
            SoundEffect.Fail => (1.8, Fail),
            _ => (1.0, Cash),
        };
        // The seed must not be zero, or the shift-and-xor noise generator would stay at zero;
        // adding the effect's number gives each effect its own repeatable noise.
        var buffer = new SynthBuffer(SampleRate, seconds, looping: false, noiseSeed: 0x2545F491u + (uint)effect);
        draw(buffer);
        return buffer.ToPcm(0.8f);
    }

    private static void CountdownBeeps(SynthBuffer b)
    {
        var beep = new SynthEnvelope(0.005f, 10f, 1f, 0.02f);
        // Beeps start at 0, 1 and 2 s; the long one, an octave higher, runs from 3 to 3.6 s,
        // inside the 3.7 s buffer.
        for (var i = 0; i < 3; i++)
        {
            b.Tone(i, 0.15, 880, 0.5f, SynthTimbre.SoftSquare, beep);
        }

        b.Tone(3, 0.6, 1760, 0.5f, SynthTimbre.SoftSquare, beep with { Decay = 0.4f, Sustain = 0.5f, Release = 0.15f });
    }

    private static void CheckpointChime(SynthBuffer b)
    {
        b.Tone(0, 0.5, SynthBuffer.Frequency(88), 0.5f, SynthTimbre.Bell, SynthEnvelope.Chime);
        b.Tone(0.09, 0.8, SynthBuffer.Frequency(95), 0.5f, SynthTimbre.Bell, SynthEnvelope.Chime with { Decay = 0.35f });
    }

    private static void FinishFanfare(SynthBuffer b)
    {
        var brass = new SynthEnvelope(0.03f, 0.3f, 0.7f, 0.08f, 0.003f);
        int[] rising = [60, 64, 67];
        for (var i = 0; i < rising.Length; i++)
        {
            // The notes start at 0, 0.15 and 0.3 s and last 0.14 s, so the third ends at 0.44 s,
            // just before the chord at 0.45 s.
            b.Tone(i * 0.15, 0.14, SynthBuffer.Frequency(rising[i]), 0.3f, SynthTimbre.Saw, brass);
        }

        foreach (var note in (int[])[60, 64, 67, 72])
        {
            b.Tone(0.45, 1.5, SynthBuffer.Frequency(note), 0.22f, SynthTimbre.Saw, brass with { Release = 0.5f });
        }

        b.Kick(0.45, 0.6f);
        b.Hiss(0.45, 1.5, 0.25f, 0.5f, 0.3f);
    }

    private static void Firework(SynthBuffer b)
    {
        b.Kick(0, 0.8f);
        b.Hiss(0, 0.3, 0.7f, 0.06f, 0.2f);
        for (var i = 0; i < 40; i++)
        {
            // Crackle: ever sparser ticks as the sparks die away.
            var at = 0.2 + (1.4 * Math.Pow((i + (0.5 * (b.NextNoise() + 1f))) / 40.0, 1.6));
            // Dividing by 45 rather than 40 keeps the last tick audible: the amplitude falls from
            // 0.6 to 0.08. The hiss draws from the same noise sequence as the tick times, so
            // reordering these calls changes the crackle.
            b.Hiss(at, 0.012, 0.6f * (1f - (i / 45f)), 0.003f, 0.1f);
        }
    }

    private static void WaterSplash(SynthBuffer b)
    {
        b.Hiss(0, 1.2, 0.7f, 0.35f, 0.92f);
        b.Hiss(0.02, 0.5, 0.5f, 0.12f, 0.5f);
        for (var i = 0; i < 8; i++)
        {
            // Noise lies in -1..1, so each drop shifts by up to 0.03 s around its 0.12 s slot; at
            // 0.06 s long, neighbouring drops cannot overlap. Pitches land in 500..1100 Hz.
            var at = 0.15 + (0.12 * i) + (0.03 * b.NextNoise());
            b.Tone(at, 0.06, 500 + (300 * (b.NextNoise() + 1f)), 0.15f, SynthTimbre.Sine, SynthEnvelope.Chime with { Decay = 0.02f });
        }
    }

    private static void ButtonClick(SynthBuffer b)
    {
        b.Tone(0, 0.05, 1800, 0.6f, SynthTimbre.Sine, new SynthEnvelope(0.001f, 0.008f, 0f, 0.01f));
        b.Hiss(0, 0.01, 0.4f, 0.002f, 0.1f);
    }

    private static void Fail(SynthBuffer b)
    {
        int[] falling = [67, 66, 65];
        for (var i = 0; i < falling.Length; i++)
        {
            b.Tone(i * 0.35, 0.33, SynthBuffer.Frequency(falling[i]), 0.35f, SynthTimbre.Saw, new SynthEnvelope(0.02f, 0.2f, 0.6f, 0.06f));
        }

        // The last note sits one more semitone down and ends at 1.8 s, together with the buffer.
        b.Tone(1.05, 0.75, SynthBuffer.Frequency(64), 0.35f, SynthTimbre.Saw, new SynthEnvelope(0.02f, 0.4f, 0.6f, 0.25f, 0.02f));
    }

    private static void Cash(SynthBuffer b)
    {
        b.Hiss(0, 0.05, 0.6f, 0.015f, 0.2f);
        b.Tone(0.04, 0.05, 2500, 0.3f, SynthTimbre.Bell, SynthEnvelope.Chime with { Decay = 0.02f });
        b.Tone(0.12, 0.85, 2093, 0.45f, SynthTimbre.Bell, SynthEnvelope.Chime with { Decay = 0.3f });
        b.Tone(0.12, 0.85, 3136, 0.3f, SynthTimbre.Bell, SynthEnvelope.Chime with { Decay = 0.25f });
    }
}
