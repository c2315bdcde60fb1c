using System.Buffers.Binary;

namespace CheckpointDrive.Game.Boot;

/// <summary>A sound made in code: 16-bit PCM samples, interleaved when there is more than one channel.</summary>
/// <param name="Samples">The samples.</param>
/// <param name="SampleRate">Samples per second per channel.</param>
/// <param name="Channels">1 for mono, 2 for stereo.</param>
public sealed record PcmSound(short[] Samples, int SampleRate, int Channels)
{
    /// <summary>Length in seconds.</summary>
    public double Seconds => Samples.Length / (double)(SampleRate * Channels);

    /// <summary>The largest sample magnitude as a share of full scale (0..1).</summary>
    public double Peak
    {
        get
        {
            var peak = 0;
            foreach (var sample in Samples)
            {
                peak = Math.Max(peak, Math.Abs((int)sample));
            }

            return peak / 32768.0;
        }
    }

    /// <summary>The sound as the bytes of a WAV file (RIFF, 16-bit PCM).</summary>
    public byte[] ToWav()
    {
        const int HeaderSize = 44;
        var dataSize = Samples.Length * 2;
        var bytes = new byte[HeaderSize + dataSize];
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SampleRate * Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)(Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (var i = 0; i < Samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + (i * 2))..], Samples[i]);
        }

        return bytes;
    }
}
