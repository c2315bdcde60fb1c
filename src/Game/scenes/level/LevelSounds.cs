/*
 * Each clip is composed on the first read of its property and then kept in a Lazy field. Later
 * readers get the same AudioClip object, so vehicles that play the same sound share one clip.
 */
using CheckpointDrive.Engine.Audio;
using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Scenes;

/// <summary>The level's sounds, composed once per process and shared (clips never change).</summary>
internal static class LevelSounds
{
    private static readonly Lazy<AudioClip> ReadyClip = new(() => Clip("ReadySound", SoundEffect.CountdownBeeps));
    private static readonly Lazy<AudioClip> CheckpointClip = new(() => Clip("checkPointSound", SoundEffect.CheckpointChime));
    private static readonly Lazy<AudioClip> WinClip = new(() => Clip("winSound", SoundEffect.FinishFanfare));
    private static readonly Lazy<AudioClip> FireworkClip = new(() => Clip("Fireworks", SoundEffect.Firework));
    private static readonly Lazy<AudioClip> SplashClip = new(() => Clip("WaterSplash", SoundEffect.WaterSplash));

    public static AudioClip Ready => ReadyClip.Value;

    public static AudioClip Checkpoint => CheckpointClip.Value;

    public static AudioClip Win => WinClip.Value;

    public static AudioClip Firework => FireworkClip.Value;

    public static AudioClip Splash => SplashClip.Value;

    private static AudioClip Clip(string name, SoundEffect effect)
    {
        // Runs once per clip, because a Lazy built this way lets one thread run the factory while
        // others wait. An exception thrown here is kept as well and is thrown again on later reads
        // of that clip.
        var pcm = SoundEffectComposer.Compose(effect);
        return AudioClip.FromSamples(name, pcm.Samples, pcm.SampleRate, pcm.Channels);
    }
}
