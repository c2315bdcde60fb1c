namespace CheckpointDrive.Engine.Audio;

public sealed partial class AudioSource
{
    // Room for a few overlapping one-shots from the start: the first bump of a drive then allocates nothing.
    private readonly List<OneShotVoice> _oneShots = new(4);

    /// <summary>The one-shots still playing, oldest first.</summary>
    public IReadOnlyList<OneShotVoice> OneShots => _oneShots;

    /// <summary>
    /// Plays a clip once over whatever else plays, at this source's volume times <paramref name="volumeScale"/>
    /// and at its pitch. It does not touch <see cref="Clip"/> or <see cref="State"/>.
    /// </summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || clip.FrameCount == 0)
        {
            return;
        }

        var scale = float.IsNaN(volumeScale) ? 0f : Math.Clamp(volumeScale, 0f, 1f);
        _oneShots.Add(new OneShotVoice(clip, scale, 0f, Game.Audio.NextVoiceSerial()));
    }

    /// <summary>Moves the clip and the one-shots on by a real frame time.</summary>
    internal void Advance(float realSeconds)
    {
        if (State == PlaybackState.Paused)
        {
            return;
        }

        var played = realSeconds * _pitch;
        AdvanceOneShots(played);
        if (State != PlaybackState.Playing || _clip is null)
        {
            return;
        }

        Time += played;
        var length = _clip.Length;
        if (Time < length)
        {
            return;
        }

        if (Loop && length > 0f)
        {
            Time %= length;
        }
        else
        {
            State = PlaybackState.Stopped;
            Time = 0f;
        }
    }

    private void AdvanceOneShots(float played)
    {
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var voice = _oneShots[i];
            var elapsed = voice.Elapsed + played;
            if (elapsed >= voice.Clip.Length)
            {
                _oneShots.RemoveAt(i);
            }
            else
            {
                _oneShots[i] = voice with { Elapsed = elapsed };
            }
        }
    }
}
