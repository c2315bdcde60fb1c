namespace CheckpointDrive.Game.Boot;

/// <summary>
/// Composes the background music in code: a bright 120-beats-a-minute loop of 16 bars (32 s) in C major
/// with a lead melody, an octave-bouncing bass, off-beat chord stabs over a soft pad, and drums. The same
/// samples come out on every run, and the loop's end runs on into its start without a click.
/// </summary>
public static partial class MusicComposer
{
    /// <summary>The sample rate of the music.</summary>
    public const int SampleRate = 44100;

    /// <summary>Beats per minute.</summary>
    public const int Tempo = 120;

    private const int BeatsPerBar = 4;
    private const double Beat = 60.0 / Tempo;
    private const double Bar = Beat * BeatsPerBar;

    /// <summary>The length of the loop in seconds.</summary>
    public static double LoopSeconds => Bars.Length * Bar;

    /// <summary>Renders the whole loop as 16-bit mono PCM, peaking at 80 % of full scale.</summary>
    public static PcmSound ComposeLoop()
    {
        var mix = new SynthBuffer(SampleRate, LoopSeconds, looping: true);
        var lead = new SynthBuffer(SampleRate, LoopSeconds, looping: true);
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            var start = bar * Bar;
            var chord = Chords[Bars[bar].Chord];
            AddPad(mix, start, chord);
            AddStabs(mix, start, chord);
            AddBass(mix, start, Roots[Bars[bar].Chord], bar >= 8);
            AddDrums(mix, start, bar);
            AddMelody(lead, start, Bars[bar].Melody);
        }

        // A dotted-eighth echo on the lead only, so the rhythm section stays tight.
        lead.Echo(Beat * 0.75, 0.3f);
        mix.Mix(lead, 1f);
        return mix.ToPcm(0.8f);
    }

    private static void AddPad(SynthBuffer mix, double start, int[] chord)
    {
        foreach (var note in chord)
        {
            mix.Tone(start, Bar, SynthBuffer.Frequency(note), 0.035f, SynthTimbre.Triangle, SynthEnvelope.Pad);
        }
    }

    private static void AddStabs(SynthBuffer mix, double start, int[] chord)
    {
        for (var beat = 0; beat < BeatsPerBar; beat++)
        {
            foreach (var note in chord)
            {
                mix.Tone(start + ((beat + 0.5) * Beat), 0.16, SynthBuffer.Frequency(note), 0.05f, SynthTimbre.Saw, SynthEnvelope.Pluck);
            }
        }
    }

    private static void AddBass(SynthBuffer mix, double start, int root, bool walking)
    {
        for (var eighth = 0; eighth < BeatsPerBar * 2; eighth++)
        {
            var note = eighth % 2 == 0 ? root : walking && eighth % 4 == 3 ? root + 7 : root + 12;
            mix.Tone(start + (eighth * Beat / 2), 0.22, SynthBuffer.Frequency(note), 0.3f, SynthTimbre.Triangle, SynthEnvelope.Pluck);
        }
    }

    private static void AddDrums(SynthBuffer mix, double start, int bar)
    {
        for (var beat = 0; beat < BeatsPerBar; beat++)
        {
            var at = start + (beat * Beat);
            mix.Kick(at, 0.55f);
            if (beat % 2 == 1)
            {
                mix.Snare(at, 0.3f);
            }

            mix.Hiss(at + (Beat / 2), 0.06, 0.12f, 0.02f);
            if (bar >= 8)
            {
                mix.Hiss(at + (Beat / 4), 0.04, 0.06f, 0.012f);
                mix.Hiss(at + (Beat * 3 / 4), 0.04, 0.06f, 0.012f);
            }
        }

        if (bar % 8 == 0)
        {
            mix.Hiss(start, 1.6, 0.1f, 0.5f, 0.3f);
        }

        if (bar % 8 == 7)
        {
            // A snare fill into the next section.
            for (var sixteenth = 0; sixteenth < 4; sixteenth++)
            {
                mix.Snare(start + (3 * Beat) + (sixteenth * Beat / 4), 0.15f + (0.05f * sixteenth));
            }
        }
    }

    private static void AddMelody(SynthBuffer lead, double start, string melody)
    {
        var at = start;
        foreach (var token in melody.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (note, eighths) = ParseNote(token);
            var length = eighths * Beat / 2;
            if (note >= 0)
            {
                lead.Tone(at, length * 0.95, SynthBuffer.Frequency(note), 0.16f, SynthTimbre.SoftSquare, SynthEnvelope.Lead);
            }

            at += length;
        }
    }
}
