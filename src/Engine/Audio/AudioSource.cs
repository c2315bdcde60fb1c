namespace CheckpointDrive.Engine.Audio;

/// <summary>
/// Plays a clip, and any number of overlapping one-shots, at a volume and pitch. The position
/// advances with real frame time (times the pitch) whatever the time scale, like sound itself.
/// Disabling the source stops it.
/// </summary>
public sealed partial class AudioSource : Component
{
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;

    /// <summary>The lowest pitch factor.</summary>
    public const float MinPitch = 0.05f;

    /// <summary>The highest pitch factor.</summary>
    public const float MaxPitch = 4f;

    /// <summary>The clip played by <see cref="Play"/>. Changing it stops the current one.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (!ReferenceEquals(_clip, value))
            {
                Stop();
                _clip = value;
            }
        }
    }

    /// <summary>The source's own volume, 0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed and pitch factor (<see cref="MinPitch"/>..<see cref="MaxPitch"/>).</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
    }

    /// <summary>Whether the clip starts again when it ends.</summary>
    public bool Loop { get; set; }

    /// <summary>Whether the listener volume is ignored (music).</summary>
    public bool IgnoreListenerVolume { get; set; }

    /// <summary>Whether the clip starts each time the source is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Whether the clip is stopped, playing or paused.</summary>
    public PlaybackState State { get; private set; }

    /// <summary>Whether the clip is playing (not paused, not stopped).</summary>
    public bool IsPlaying => State == PlaybackState.Playing;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Counts the calls of <see cref="Play"/>, so an output can tell a restart from a continuation.</summary>
    public int PlayCount { get; private set; }

    /// <summary>Starts the clip from its beginning (restarts it when already playing).</summary>
    public void Play()
    {
        if (_clip is null)
        {
            Object.Game.Log.Once($"audio.noclip.{Id}", LogLevel.Warning, $"Audio: {Object.Path} was asked to play but has no clip");
            return;
        }

        State = PlaybackState.Playing;
        Time = 0f;
        PlayCount++;
    }

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause()
    {
        if (State == PlaybackState.Playing)
        {
            State = PlaybackState.Paused;
        }
    }

    /// <summary>Goes on from where <see cref="Pause"/> held.</summary>
    public void UnPause()
    {
        if (State == PlaybackState.Paused)
        {
            State = PlaybackState.Playing;
        }
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        State = PlaybackState.Stopped;
        Time = 0f;
        _oneShots.Clear();
    }

    /// <inheritdoc />
    protected internal override void OnEnabled()
    {
        Game.Audio.Register(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisabled()
    {
        Stop();
        Game.Audio.Unregister(this);
    }

    /// <inheritdoc />
    protected internal override void OnUpdate() => Advance(Game.Time.RealDeltaTime);
}
