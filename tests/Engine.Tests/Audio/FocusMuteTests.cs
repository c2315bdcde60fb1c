/*
 * Checks that losing window focus drives a source's effective volume to zero and that regaining
 * focus restores it, each change being read after a step.
 */
using CheckpointDrive.Engine.Audio;

namespace CheckpointDrive.Engine.Tests.Audio;

public sealed class FocusMuteTests
{
    [Fact]
    public void EverySourceIsSilentWhileTheWindowHasNoFocusAndComesBackWithIt()
    {
        using var t = new TestGame();
        var source = t.Game.CreateObject("Engine").AddComponent<AudioSource>();
        source.Volume = 0.8f;
        // Opts out of the 0.5 listener level, so 0.8 is expected unscaled.
        source.IgnoreListenerVolume = true;
        t.Game.Audio.ListenerVolume = 0.5f;
        t.Step();
        Assert.Equal(0.8f, t.Game.Audio.EffectiveVolume(source));

        t.Game.Input.SetFocus(false);
        t.Step();
        Assert.Equal(0f, t.Game.Audio.EffectiveVolume(source));
        Assert.Equal(0.5f, t.Game.Audio.ListenerVolume);

        t.Game.Input.SetFocus(true);
        t.Step();
        Assert.Equal(0.8f, t.Game.Audio.EffectiveVolume(source));
    }
}
