namespace CheckpointDrive.Game.Boot;

// How a note's loudness moves: attack, decay to a sustain level, release to silence at the note's end.
internal readonly record struct SynthEnvelope(float Attack, float Decay, float Sustain, float Release, float Vibrato = 0f)
{
    public static SynthEnvelope Pluck => new(0.004f, 0.12f, 0.25f, 0.03f);

    public static SynthEnvelope Lead => new(0.01f, 0.2f, 0.6f, 0.05f, 0.004f);

    public static SynthEnvelope Pad => new(0.15f, 0.5f, 0.7f, 0.2f);

    public static SynthEnvelope Chime => new(0.002f, 0.25f, 0f, 0.05f);

    public float Level(float t, float duration)
    {
        var attack = MathF.Min(1f, t / Attack);
        var decay = Sustain + ((1f - Sustain) * MathF.Exp(-t / Decay));
        var release = Math.Clamp((duration - t) / Release, 0f, 1f);
        return attack * decay * release;
    }
}
