/*
 * Renders short clips at 8000 Hz and checks their length, loudness, seeding and clipping, then
 * samples an envelope at chosen times. Everything runs on plain values, with no game needed.
 */
using CheckpointDrive.Engine.Audio;

namespace CheckpointDrive.Engine.Tests.Audio;

public sealed class ToneSynthTests
{
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Noise)]
    public void RendersTheLengthAndLevelAsked(Waveform waveform)
    {
        var clip = ToneSynth.Tone("note", ToneLayer.Steady(waveform, 100f, 0.5f), 0.5f, sampleRate: 8000);

        // Half a second at 8000 Hz makes 4000 frames.
        Assert.Equal((4000, 1, 8000), (clip.FrameCount, clip.Channels, clip.SampleRate));
        var peak = 0;
        foreach (var s in clip.Samples)
        {
            peak = Math.Max(peak, Math.Abs((int)s));
        }

        // Level 0.5 puts the peak at about 16383; the extra 1 leaves room for rounding.
        Assert.InRange(peak, 0.4 * short.MaxValue, 0.5 * short.MaxValue + 1);
    }

    [Fact]
    public void NoiseRepeatsForASeedAndLayersClipInsteadOfWrapping()
    {
        ToneLayer[] loud = [ToneLayer.Steady(Waveform.Square, 50f, 1f), ToneLayer.Steady(Waveform.Noise, 0f, 0.9f)];
        var a = ToneSynth.Render("a", 0.1f, loud, 8000, seed: 7);
        var b = ToneSynth.Render("b", 0.1f, loud, 8000, seed: 7);
        var c = ToneSynth.Render("c", 0.1f, loud, 8000, seed: 8);

        Assert.Equal(a.Samples.ToArray(), b.Samples.ToArray());
        Assert.NotEqual(a.Samples.ToArray(), c.Samples.ToArray());
        // A 50 Hz square at 8000 Hz has 160 samples a period, so it stays at +1 for the first 80.
        // Noise within ±0.9 leaves sums of at least 0.1, whereas a wrapped sum would turn
        // negative.
        var firstHalfPeriod = a.Samples[..80].ToArray();
        Assert.All(firstHalfPeriod, s => Assert.True(s >= 0.09 * short.MaxValue));
        Assert.Contains(short.MaxValue, firstHalfPeriod);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.9f, 0.25f)]
    [InlineData(1f, 0f)]
    [InlineData(1.5f, 0f)]
    public void EnvelopeRisesFallsHoldsAndFades(float time, float level)
    {
        // Over length 1 the attack ends at 0.1, the decay at 0.3, and the release starts at 0.8.
        // Time 0.2 is halfway down from 1 to 0.5, giving 0.75.
        var envelope = new Envelope(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.2f);

        Assert.Equal(level, envelope.LevelAt(time, length: 1f), 3);
    }
}
