/*
 * Checks the composed background loop as raw samples: its format, level, seam, pitch movement and
 * repeatability. The tests share one lazily composed sound and leave the arithmetic to PcmMeasure;
 * only the repeatability test composes a second loop, to compare with the shared one.
 */
using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Tests.Boot;

public sealed class MusicComposerTests
{
    private static readonly Lazy<PcmSound> Loop = new(MusicComposer.ComposeLoop);

    [Fact]
    public void LoopIsAtLeastThirtySecondsOfMonoPcm()
    {
        var music = Loop.Value;
        Assert.Equal(1, music.Channels);
        Assert.Equal(44100, music.SampleRate);
        Assert.InRange(music.Seconds, 30.0, 60.0);
    }

    [Fact]
    public void LevelStaysBelowFullScaleWithoutOffset()
    {
        var music = Loop.Value;
        Assert.InRange(music.Peak, 0.5, 0.95);
        Assert.InRange(PcmMeasure.Mean(music), -0.005, 0.005);
    }

    [Fact]
    public void LoopSeamIsNoBiggerStepThanTheMusicMakesAnyway()
    {
        var music = Loop.Value;
        // Playback jumps from the last sample back to the first, so that jump is held against
        // three times the RMS step between neighbouring samples; a bigger one could be heard as a
        // click.
        var seam = Math.Abs(music.Samples[0] - music.Samples[^1]) / 32768.0;
        Assert.True(seam < 3 * PcmMeasure.RmsStep(music), $"seam step {seam:0.000}");
        // Notes run on over the end and into the start: the loop does not fall silent before its seam.
        Assert.True(PcmMeasure.Rms(music, music.Seconds - 0.05, 0.05) > 0.01);
    }

    [Fact]
    public void BassAndMelodyMoveThroughSeveralPitches()
    {
        var music = Loop.Value;
        var bass = new HashSet<int>();
        var melody = new HashSet<int>();
        for (var bar = 0; bar < 8; bar++)
        {
            // Modulo 12 folds octaves together, so bass notes 33 and 45 both count as 9; the
            // melody below keeps its octaves apart.
            bass.Add(PcmMeasure.StrongestNote(music, (bar * 2.0) + 0.05, 0.2, 33, 47) % 12);
            melody.Add(PcmMeasure.StrongestNote(music, (bar * 2.0) + 0.02, 0.2, 64, 86));
        }

        Assert.True(bass.Count >= 3, $"bass pitch classes: {string.Join(",", bass)}");
        Assert.True(melody.Count >= 3, $"melody notes: {string.Join(",", melody)}");
    }

    [Fact]
    public void SameSamplesEveryTime() => Assert.Equal(Loop.Value.Samples, MusicComposer.ComposeLoop().Samples);
}
