/*
 * Plays sources' one-shots on device sounds that are recycled per clip. Each frame, Present calls
 * SyncOneShots per source, which starts shots it has not met and stamps the listed ones with
 * _frame. DropFinishedOneShots must run after all sources are synced: it takes an older stamp to
 * mean the shot is gone, and hands its sound back to _spareSounds. TakeSound draws on those spares
 * before LoadSound makes another device copy.
 */
using CheckpointDrive.Engine.Audio;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace CheckpointDrive.Engine.Raylib;

internal sealed partial class RaylibAudioOutput
{
    private void SyncOneShots(AudioSource source, AudioSystem audio)
    {
        var shots = source.OneShots;
        for (var i = 0; i < shots.Count; i++)
        {
            var shot = shots[i];
            if (!_oneShots.TryGetValue(shot.Serial, out var entry))
            {
                entry = new OneShotEntry(TakeSound(shot.Clip), shot.Clip, 0);
                // Pitch is set only at the start, while volume and pause state follow the source
                // each frame.
                Rl.SetSoundPitch(entry.Sound, source.Pitch);
                Rl.PlaySound(entry.Sound);
            }

            Rl.SetSoundVolume(entry.Sound, audio.EffectiveVolume(source, shot));
            if (source.State == PlaybackState.Paused)
            {
                Rl.PauseSound(entry.Sound);
            }
            else
            {
                Rl.ResumeSound(entry.Sound);
            }

            // The entry is a struct copy, so its new stamp counts only once written back; for a
            // new shot this also adds it.
            _oneShots[shot.Serial] = entry with { LastSeenFrame = _frame };
        }
    }

    private void DropFinishedOneShots()
    {
        foreach (var (serial, entry) in _oneShots)
        {
            if (entry.LastSeenFrame != _frame)
            {
                _finished.Add(serial);
            }
        }

        foreach (var serial in _finished)
        {
            var entry = _oneShots[serial];
            Rl.StopSound(entry.Sound);
            // The list is there because TakeSound made it before the entry existed.
            _spareSounds[entry.Clip].Add(entry.Sound);
            _oneShots.Remove(serial);
        }

        _finished.Clear();
    }

    /// <summary>A sound of the clip that is not in use, made when none is spare.</summary>
    private Sound TakeSound(AudioClip clip)
    {
        if (!_spareSounds.TryGetValue(clip, out var spare))
        {
            spare = [];
            _spareSounds[clip] = spare;
        }

        if (spare.Count == 0)
        {
            return LoadSound(clip);
        }

        var sound = spare[^1];
        spare.RemoveAt(spare.Count - 1);
        return sound;
    }

    /// <summary>A device copy of a clip: its PCM goes into memory the audio library owns and converts.</summary>
    private unsafe Sound LoadSound(AudioClip clip)
    {
        var samples = clip.Samples;
        var bytes = (uint)(samples.Length * sizeof(short));
        // One second of stereo at 44100 Hz is 88200 samples, so 176400 bytes; an empty clip still
        // asks for 2.
        var data = (short*)Rl.MemAlloc(Math.Max(bytes, 2u));
        samples.CopyTo(new Span<short>(data, samples.Length));
        var wave = new Wave
        {
            SampleCount = (uint)clip.FrameCount,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 16,
            Channels = (uint)clip.Channels,
            Data = data,
        };
        var sound = Rl.LoadSoundFromWave(wave);
        // The sound keeps its own converted copy, so the wave's memory can go.
        Rl.UnloadWave(wave);
        if (!Rl.IsSoundValid(sound))
        {
            _game.Log.Once("audio.sound.invalid", LogLevel.Warning, $"Audio: the device refused the clip {clip.Name}; it plays silently");
        }

        return sound;
    }
}
