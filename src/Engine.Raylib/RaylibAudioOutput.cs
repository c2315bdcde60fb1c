using CheckpointDrive.Engine.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace CheckpointDrive.Engine.Raylib;

/// <summary>
/// The device side of the audio model: a sound or, for loops, a stream per source, and sounds for
/// one-shots kept for reuse per clip. Volumes and pitches are applied every frame; nothing managed is allocated
/// in steady state.
/// </summary>
internal sealed partial class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>Frames handed to a stream at a time.</summary>
    public const int StreamChunkFrames = 4096;

    private readonly GameInstance _game;
    private readonly bool _deviceOpened;
    private readonly Dictionary<AudioClip, List<Sound>> _spareSounds = [];
    private readonly Dictionary<AudioSource, SourceVoice> _voices = [];
    private readonly Dictionary<long, OneShotEntry> _oneShots = [];
    private readonly List<long> _finished = [];
    private readonly short[] _chunk = new short[StreamChunkFrames * 2];
    private long _frame;
    private bool _disposed;

    public RaylibAudioOutput(GameInstance game, bool deviceOpened)
    {
        _game = game;
        _deviceOpened = deviceOpened;
        game.Audio.Attach(this);
    }

    public bool IsReady => _deviceOpened && !_disposed;

    public void Present(AudioSystem audio)
    {
        _frame++;
        var sources = audio.Sources;
        for (var i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            SyncMain(source, audio.EffectiveVolume(source));
            SyncOneShots(source, audio);
        }

        DropFinishedOneShots();
    }

    public void Release(AudioSource source)
    {
        if (_voices.Remove(source, out var voice))
        {
            Unload(voice);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _game.Audio.Detach(this);
        if (_deviceOpened)
        {
            UnloadEverything();
            Rl.CloseAudioDevice();
        }

        _disposed = true;
    }

    private void UnloadEverything()
    {
        foreach (var voice in _voices.Values)
        {
            Unload(voice);
        }

        foreach (var entry in _oneShots.Values)
        {
            Rl.UnloadSound(entry.Sound);
        }

        foreach (var spare in _spareSounds.Values)
        {
            foreach (var sound in spare)
            {
                Rl.UnloadSound(sound);
            }
        }

        _voices.Clear();
        _oneShots.Clear();
        _spareSounds.Clear();
    }

    private record struct OneShotEntry(Sound Sound, AudioClip Clip, long LastSeenFrame);
}
