/*
 * Keeps one device voice per source in step with its clip, loop flag and state: a whole sound when
 * it plays once, a stream fed in chunks when it loops. SyncMain runs each frame, replaces a voice
 * that no longer fits, lets ApplyState start, pause, resume or stop it, then sets volume and
 * pitch. A looping voice must be fed on each pass, because the device holds only two chunks of it.
 */
using CheckpointDrive.Engine.Audio;
using Rl = Raylib_cs.Raylib;

namespace CheckpointDrive.Engine.Raylib;

internal sealed partial class RaylibAudioOutput
{
    private void SyncMain(AudioSource source, float volume)
    {
        var clip = source.Clip;
        _voices.TryGetValue(source, out var voice);
        // Looping decides between sound and stream at creation, so a changed flag needs a new
        // voice just as a changed clip does.
        if (voice is not null && (clip is null || !ReferenceEquals(voice.Clip, clip) || voice.Looping != source.Loop))
        {
            _voices.Remove(source);
            Unload(voice);
            voice = null;
        }

        // A stopped source gets no voice, but an existing one goes on to ApplyState so that it is
        // stopped. Empty clips end here, as Feed could not slice a frame from them.
        if (clip is null || clip.FrameCount == 0 || (voice is null && source.State == PlaybackState.Stopped))
        {
            return;
        }

        voice ??= CreateVoice(source, clip);
        ApplyState(voice, source);
        if (voice.Looping)
        {
            Rl.SetAudioStreamVolume(voice.Stream, volume);
            Rl.SetAudioStreamPitch(voice.Stream, source.Pitch);
            Feed(voice);
        }
        else
        {
            Rl.SetSoundVolume(voice.Sound, volume);
            Rl.SetSoundPitch(voice.Sound, source.Pitch);
        }
    }

    private SourceVoice CreateVoice(AudioSource source, AudioClip clip)
    {
        var voice = new SourceVoice(clip, source.Loop);
        if (voice.Looping)
        {
            voice.Stream = Rl.LoadAudioStream((uint)clip.SampleRate, 16, (uint)clip.Channels);
        }
        else
        {
            voice.Sound = LoadSound(clip);
        }

        _voices[source] = voice;
        return voice;
    }

    private void ApplyState(SourceVoice voice, AudioSource source)
    {
        var wanted = source.State;
        // A changed PlayCount restarts a voice that is already playing: going from 1 to 2 calls
        // Start, while Paused to Playing with the same count only resumes.
        if (wanted == PlaybackState.Playing && (voice.PlayCount != source.PlayCount || voice.Applied == PlaybackState.Stopped))
        {
            Start(voice);
        }
        else if (wanted != voice.Applied)
        {
            Switch(voice, wanted);
        }

        voice.PlayCount = source.PlayCount;
        voice.Applied = wanted;
    }

    private void Start(SourceVoice voice)
    {
        if (!voice.Looping)
        {
            Rl.PlaySound(voice.Sound);
            return;
        }

        // Rewinding and feeding before play makes the clip's first frames the first ones heard.
        Rl.StopAudioStream(voice.Stream);
        voice.Cursor = 0;
        Feed(voice);
        Rl.PlayAudioStream(voice.Stream);
    }

    private static void Switch(SourceVoice voice, PlaybackState wanted)
    {
        switch (wanted, voice.Looping)
        {
            case (PlaybackState.Paused, false):
                Rl.PauseSound(voice.Sound);
                break;
            case (PlaybackState.Paused, true):
                Rl.PauseAudioStream(voice.Stream);
                break;
            case (PlaybackState.Playing, false):
                Rl.ResumeSound(voice.Sound);
                break;
            case (PlaybackState.Playing, true):
                Rl.ResumeAudioStream(voice.Stream);
                break;
            case (_, false):
                Rl.StopSound(voice.Sound);
                break;
            default:
                Rl.StopAudioStream(voice.Stream);
                break;
        }
    }

    /// <summary>Refills the (at most two) sub-buffers the device has played, wrapping around the clip.</summary>
    private unsafe void Feed(SourceVoice voice)
    {
        var clip = voice.Clip;
        var channels = clip.Channels;
        var samples = clip.Samples;
        for (var refill = 0; refill < 2 && Rl.IsAudioStreamProcessed(voice.Stream); refill++)
        {
            for (var frame = 0; frame < StreamChunkFrames; frame++)
            {
                // Copying frame by frame lets the clip wrap inside a chunk: from cursor 0, a
                // 1000-frame clip fills 4096 frames with four passes and 96 frames, leaving the
                // cursor at 96. _chunk has room for two channels at most.
                samples.Slice(voice.Cursor * channels, channels).CopyTo(_chunk.AsSpan(frame * channels));
                voice.Cursor = voice.Cursor + 1 == clip.FrameCount ? 0 : voice.Cursor + 1;
            }

            fixed (short* data = _chunk)
            {
                Rl.UpdateAudioStream(voice.Stream, data, StreamChunkFrames);
            }
        }
    }

    /// <summary>
    /// Frees only the device side; callers take the voice out of _voices themselves.
    /// </summary>
    private void Unload(SourceVoice voice)
    {
        if (voice.Looping)
        {
            Rl.StopAudioStream(voice.Stream);
            Rl.UnloadAudioStream(voice.Stream);
        }
        else
        {
            Rl.UnloadSound(voice.Sound);
        }
    }
}
