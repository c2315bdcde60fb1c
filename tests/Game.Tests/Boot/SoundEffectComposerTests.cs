/*
 * Composes each sound effect and checks length, peak, quiet ends, repeatability and that no two
 * are alike. The countdown gets its own timing test, with PcmMeasure comparing loud and silent
 * windows.
 */
using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Tests.Boot;

public sealed class SoundEffectComposerTests
{
    public static TheoryData<SoundEffect> Effects => new(Enum.GetValues<SoundEffect>());

    [Theory]
    [MemberData(nameof(Effects))]
    public void EffectIsShortLoudEnoughAndStartsAndEndsInSilence(SoundEffect effect)
    {
        var sound = SoundEffectComposer.Compose(effect);
        Assert.InRange(sound.Seconds, 0.03, 4.0);
        Assert.InRange(sound.Peak, 0.3, 0.95);
        Assert.InRange(Math.Abs(sound.Samples[0]) / 32768.0, 0.0, 0.02);
        // An end within 2% of full scale keeps the effect from stopping with a click.
        Assert.InRange(Math.Abs(sound.Samples[^1]) / 32768.0, 0.0, 0.02);
        Assert.Equal(sound.Samples, SoundEffectComposer.Compose(effect).Samples);
    }

    [Fact]
    public void EveryEffectSoundsDifferent()
    {
        var sounds = Enum.GetValues<SoundEffect>().Select(SoundEffectComposer.Compose).ToList();
        for (var i = 0; i < sounds.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a sound with itself.
            for (var j = i + 1; j < sounds.Count; j++)
            {
                Assert.False(sounds[i].Samples.AsSpan().SequenceEqual(sounds[j].Samples), $"effects {i} and {j} are the same");
            }
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void CountdownBeepsOncePerSecond(int second)
    {
        var beeps = SoundEffectComposer.Compose(SoundEffect.CountdownBeeps);
        Assert.True(PcmMeasure.Rms(beeps, second + 0.02, 0.1) > 0.1, "no beep at the second's start");
        // The last beep has no gap after it to check, and a window up to 3.9 s could run past the
        // samples.
        if (second < 3)
        {
            Assert.True(PcmMeasure.Rms(beeps, second + 0.5, 0.4) < 0.01, "no silence between beeps");
        }
    }
}
