using CheckpointDrive.Engine.Audio;
using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Scenes;

/// <summary>The music track the player is given in the splash scene.</summary>
internal static class BootMusic
{
    // The loop is the same every time, so it is composed once per process; the work starts on a
    // worker thread as soon as the scenes are registered, ahead of the splash scene's build.
    private static readonly Lazy<Task<AudioClip>> Composed = new(() => Task.Run(Compose));

    /// <summary>Starts composing in the background.</summary>
    public static void Prepare() => _ = Composed.Value;

    /// <summary>The composed loop as a clip (waits for the composition when it is still running).</summary>
    public static AudioClip Track() => Composed.Value.GetAwaiter().GetResult();

    /// <summary>The composed loop, once the composition has finished; never waits.</summary>
    public static AudioClip? TrackIfReady() => Composed.Value.IsCompletedSuccessfully ? Composed.Value.Result : null;

    private static AudioClip Compose()
    {
        var loop = MusicComposer.ComposeLoop();
        var clip = AudioClip.FromSamples("MainMenuBGM", loop.Samples, loop.SampleRate, loop.Channels);

        // Composing leaves about 20 MB of working buffers behind, often after the first scene's load has
        // collected: frames allocate nothing, so no collection would come to hand them back while the game runs.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return clip;
    }
}
