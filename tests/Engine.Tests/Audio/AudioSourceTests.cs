/*
 * Checks playback state, timing and volume of an AudioSource, and how the game's audio system
 * deals with its output. Scene builds a test game holding one source with a two-second clip, not
 * yet playing, and t.Step moves it on by frames of 1/60 s. The expected times are therefore frame
 * counts divided by 60, scaled by pitch. No output is attached except in the disabling test, which
 * uses FakeOutput to record calls.
 */
using CheckpointDrive.Engine.Audio;

namespace CheckpointDrive.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private static readonly AudioClip TwoSeconds = AudioClip.FromSamples("two", new short[2000], 1000);

    [Theory]
    [InlineData(0.8f, 0.5f, false, 0.4f)]
    [InlineData(0.8f, 0.5f, true, 0.8f)]
    [InlineData(1f, 0f, false, 0f)]
    [InlineData(1f, 0f, true, 1f)]
    [InlineData(2f, 1f, false, 1f)]
    public void EffectiveVolumeFollowsTheListenerUnlessIgnored(float volume, float listener, bool ignore, float expected)
    {
        using var t = Scene(out var source);
        source.Volume = volume;
        source.IgnoreListenerVolume = ignore;
        t.Game.Audio.ListenerVolume = listener;

        Assert.Equal(expected, t.Game.Audio.EffectiveVolume(source), 5);
    }

    [Fact]
    public void PositionAdvancesWithRealTimeAndHoldsWhilePaused()
    {
        using var t = Scene(out var source);
        source.Play();
        t.Step(30);
        Assert.Equal(0.5f, source.Time, 3);

        source.Pause();
        t.Step(60);
        Assert.Equal((0.5f, PlaybackState.Paused), (source.Time, source.State), Near);

        source.UnPause();
        // Game time stands still here, yet 30 more frames must still carry the sound from 0.5 s to
        // 1 s.
        t.Game.Time.TimeScale = 0f;
        t.Step(30);
        Assert.Equal(1f, source.Time, 3);

        source.Pitch = 2f;
        // At double pitch 29 frames add 29/30 s, stopping just short of the end at 2 s; the next
        // two frames pass it, which must stop the source and rewind it to 0.
        t.Step(29);
        Assert.Equal(1f + (29f / 30), source.Time, 3);
        t.Step(2);
        Assert.Equal((0f, PlaybackState.Stopped), (source.Time, source.State), Near);
    }

    [Fact]
    public void ALoopWrapsAroundAndPlayRestarts()
    {
        using var t = Scene(out var source);
        source.Loop = true;
        source.Play();
        // 150 frames are 2.5 s, so the two-second clip wraps once and stands at 0.5 s.
        t.Step(150);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.5f, source.Time, 3);

        source.Play();
        Assert.Equal((0f, 2), (source.Time, source.PlayCount));
    }

    [Fact]
    public void OneShotsOverlapAndEndOnTheirOwn()
    {
        using var t = Scene(out var source);
        // Half a second is 30 frames. The second shot starts 15 frames after the first, so 16 more
        // end only the first, at 31 frames, and a further 15 end the second.
        var half = AudioClip.FromSamples("half", new short[500], 1000);
        source.PlayOneShot(half, 0.5f);
        t.Step(15);
        source.PlayOneShot(half);

        Assert.Equal(2, source.OneShots.Count);
        Assert.NotEqual(source.OneShots[0].Serial, source.OneShots[1].Serial);
        // One-shots do not count as the source playing its own clip.
        Assert.False(source.IsPlaying);
        Assert.Equal(0.5f, t.Game.Audio.EffectiveVolume(source, source.OneShots[0]), 5);
        t.Step(16);
        Assert.Single(source.OneShots);
        t.Step(15);
        Assert.Empty(source.OneShots);
    }

    [Fact]
    public void DisablingStopsAndReleasesAndPlayOnEnableStartsAgain()
    {
        using var t = Scene(out var source);
        var output = new FakeOutput();
        t.Game.Audio.Attach(output);
        source.PlayOnEnable = true;
        source.Play();
        source.PlayOneShot(TwoSeconds);

        source.Enabled = false;
        Assert.Equal((PlaybackState.Stopped, 0), (source.State, source.OneShots.Count));
        Assert.Empty(t.Game.Audio.Sources);
        // One release is expected for the source as a whole, although both its clip and a one-shot
        // were sounding.
        Assert.Equal([source], output.Released);

        source.Enabled = true;
        Assert.True(source.IsPlaying);
        t.Game.Audio.Present();
        Assert.Equal(1, output.Presents);
    }

    [Fact]
    public void WithoutAnOutputSoundsPlaySilentlyAndTheLogSaysSoOnce()
    {
        using var t = Scene(out var source);
        // A second source shows that the message is logged once for the game, not once per source.
        t.Game.CreateObject("Second").AddComponent<AudioSource>();
        source.Play();
        t.Game.Audio.Present();
        t.Step(10);

        Assert.Single(t.Game.Log.Recent(200), l => l.Text.Contains("sounds play silently", StringComparison.Ordinal));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void AdvancingPlayingSourcesAllocatesNothing()
    {
        using var t = Scene(out var source);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(TwoSeconds);
        // Advances once outside the measurement, so that first-use allocations are not counted.
        source.Advance(0.01f);
        var allocated = SteadyState.AllocatedBytes(() =>
        {
            // One pass uses up 0.3 s, well within the two-second one-shot, so index 0 stays valid
            // throughout.
            for (var i = 0; i < 30; i++)
            {
                source.Advance(0.01f);
                _ = t.Game.Audio.EffectiveVolume(source, source.OneShots[0]);
            }
        });

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Compares times within a millisecond but states exactly, because summed frame times carry
    /// rounding error.
    /// </summary>
    private static readonly IEqualityComparer<(float, PlaybackState)> Near =
        EqualityComparer<(float, PlaybackState)>.Create((a, b) => Math.Abs(a.Item1 - b.Item1) < 1e-3f && a.Item2 == b.Item2);

    private static TestGame Scene(out AudioSource source)
    {
        // A lambda cannot capture an out parameter, so the source goes through a local, which the
        // callback must have filled by the time the constructor returns.
        AudioSource? created = null;
        var t = new TestGame(g =>
        {
            created = g.CreateObject("Speaker").AddComponent<AudioSource>();
            created.Clip = TwoSeconds;
        });
        source = created!;
        return t;
    }

    private sealed class FakeOutput : IAudioOutput
    {
        public List<AudioSource> Released { get; } = [];

        public int Presents { get; private set; }

        public bool IsReady => true;

        public void Present(AudioSystem audio) => Presents++;

        public void Release(AudioSource source) => Released.Add(source);
    }
}
