namespace CheckpointDrive.Engine.Audio;

/// <summary>
/// The enabled sound sources, the global listener volume and the output the host attaches.
/// Without an output, or with one that has no sound device, everything runs silently.
/// </summary>
public sealed class AudioSystem : IDisposable
{
    private readonly DeviceLog _log;
    private readonly List<AudioSource> _sources = [];
    private float _listenerVolume = 1f;
    private long _nextSerial;
    private bool _silenceLogged;

    internal AudioSystem(DeviceLog log) => _log = log;

    /// <summary>The volume of every source that does not ignore it, 0..1.</summary>
    public float ListenerVolume
    {
        get => _listenerVolume;
        set => _listenerVolume = float.IsNaN(value) ? _listenerVolume : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether every source is silent for now (the window lost the focus), whatever the volumes say.</summary>
    public bool Muted { get; set; }

    /// <summary>The enabled sources, in the order they were enabled.</summary>
    public IReadOnlyList<AudioSource> Sources => _sources;

    /// <summary>The attached output, if any.</summary>
    public IAudioOutput? Output { get; private set; }

    /// <summary>Whether sound is actually heard.</summary>
    public bool IsAudible => Output is { IsReady: true };

    /// <summary>The volume a source plays at: its own volume, times the listener volume unless it ignores it.</summary>
    public float EffectiveVolume(AudioSource source) =>
        Muted ? 0f : source.Volume * (source.IgnoreListenerVolume ? 1f : _listenerVolume);

    /// <summary>The volume a one-shot of a source plays at.</summary>
    public float EffectiveVolume(AudioSource source, in OneShotVoice voice) => EffectiveVolume(source) * voice.VolumeScale;

    /// <summary>Attaches the host's output (replacing any other).</summary>
    public void Attach(IAudioOutput output)
    {
        Output = output;
        if (output.IsReady)
        {
            _log.Info("Audio: sound device ready");
        }
        else
        {
            LogSilence("the sound device is not available");
        }
    }

    /// <summary>Detaches the output if it is the attached one.</summary>
    public void Detach(IAudioOutput output)
    {
        if (ReferenceEquals(Output, output))
        {
            Output = null;
        }
    }

    /// <summary>Hands this frame's state to the output; the host calls it once a frame after the game logic.</summary>
    public void Present()
    {
        if (Output is { IsReady: true } output)
        {
            output.Present(this);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Output = null;
        _sources.Clear();
    }

    internal void Register(AudioSource source)
    {
        if (!_sources.Contains(source))
        {
            _sources.Add(source);
        }

        if (!IsAudible)
        {
            LogSilence(Output is null ? "no sound output is attached yet" : "the sound device is not available");
        }
    }

    internal void Unregister(AudioSource source)
    {
        if (_sources.Remove(source))
        {
            Output?.Release(source);
        }
    }

    internal long NextVoiceSerial() => ++_nextSerial;

    private void LogSilence(string why)
    {
        if (!_silenceLogged)
        {
            _silenceLogged = true;
            _log.Info($"Audio: {why}; sounds play silently");
        }
    }
}
