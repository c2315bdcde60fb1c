namespace CheckpointDrive.Engine.Audio;

/// <summary>Where the sources are heard: the host's sound device. The engine runs silently without one.</summary>
public interface IAudioOutput
{
    /// <summary>Whether a sound device is open and plays.</summary>
    bool IsReady { get; }

    /// <summary>Brings the device in line with this frame's state of every registered source.</summary>
    void Present(AudioSystem audio);

    /// <summary>A source stopped being registered (disabled or destroyed): silence and free what it used.</summary>
    void Release(AudioSource source);
}
