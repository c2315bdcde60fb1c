namespace CheckpointDrive.Engine.Audio;

/// <summary>The shape of a generated tone.</summary>
public enum Waveform
{
    /// <summary>A pure tone.</summary>
    Sine,

    /// <summary>A hollow, buzzing tone.</summary>
    Square,

    /// <summary>A bright, rasping tone.</summary>
    Saw,

    /// <summary>Random values held for one period of the frequency (white noise at 0 Hz).</summary>
    Noise,
}
