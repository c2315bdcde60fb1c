namespace CheckpointDrive.Engine.Audio;

/// <summary>One voice of a generated sound: a waveform gliding from one frequency to another, at a level, under an envelope.</summary>
public readonly record struct ToneLayer(Waveform Waveform, float StartHz, float EndHz, float Amplitude, Envelope Envelope)
{
    /// <summary>A steady tone at full envelope.</summary>
    public static ToneLayer Steady(Waveform waveform, float hz, float amplitude) => new(waveform, hz, hz, amplitude, Envelope.Flat);
}
