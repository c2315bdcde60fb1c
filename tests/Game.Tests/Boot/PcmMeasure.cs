/*
 * Measures level, offset, sample-to-sample change and dominant pitch, so that sound tests can
 * assert on numbers. Samples are divided by 32768 to become shares of full scale. Times turn into
 * sample indexes by the sample rate alone, so windows are only right for mono sounds.
 */
using CheckpointDrive.Game.Boot;

namespace CheckpointDrive.Game.Tests.Boot;

/// <summary>Measurements of PCM sounds, as shares of full scale.</summary>
internal static class PcmMeasure
{
    public static double Rms(PcmSound sound, double fromSeconds, double seconds)
    {
        // Both conversions truncate. The window must lie inside the sound, or the indexing throws;
        // one shorter than a sample gives 0/0, which is NaN.
        var first = (int)(fromSeconds * sound.SampleRate);
        var count = (int)(seconds * sound.SampleRate);
        double sum = 0;
        for (var i = first; i < first + count; i++)
        {
            double value = sound.Samples[i] / 32768.0;
            sum += value * value;
        }

        return Math.Sqrt(sum / count);
    }

    public static double Mean(PcmSound sound) => sound.Samples.Average(s => (double)s) / 32768.0;

    public static double RmsStep(PcmSound sound)
    {
        double sum = 0;
        for (var i = 1; i < sound.Samples.Length; i++)
        {
            double step = (sound.Samples[i] - sound.Samples[i - 1]) / 32768.0;
            sum += step * step;
        }

        // N samples have N - 1 steps between them.
        return Math.Sqrt(sum / (sound.Samples.Length - 1));
    }

    /// <summary>The MIDI note in a range whose frequency is strongest in a window (Goertzel filters).</summary>
    public static int StrongestNote(PcmSound sound, double fromSeconds, double seconds, int lowNote, int highNote)
    {
        var first = (int)(fromSeconds * sound.SampleRate);
        var count = (int)(seconds * sound.SampleRate);
        // Starting below zero lets even a silent window, whose power is 0, select lowNote; on
        // equal powers the lower note stays.
        var (best, bestPower) = (lowNote, -1.0);
        for (var note = lowNote; note <= highNote; note++)
        {
            // Note 69 is 440 Hz and 12 notes double the frequency, so note 81 gives 880 Hz.
            var coefficient = 2 * Math.Cos(2 * Math.PI * 440 * Math.Pow(2, (note - 69) / 12.0) / sound.SampleRate);
            double previous = 0, beforePrevious = 0;
            for (var i = first; i < first + count; i++)
            {
                var current = (sound.Samples[i] / 32768.0) + (coefficient * previous) - beforePrevious;
                (beforePrevious, previous) = (previous, current);
            }

            // The last two filter states are enough for the squared magnitude, whatever the phase
            // of the tone.
            var power = (previous * previous) + (beforePrevious * beforePrevious) - (coefficient * previous * beforePrevious);
            if (power > bestPower)
            {
                (best, bestPower) = (note, power);
            }
        }

        return best;
    }
}
