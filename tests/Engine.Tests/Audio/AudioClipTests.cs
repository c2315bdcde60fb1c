/*
 * Checks how AudioClip turns WAV files and raw sample arrays into clips, and how it refuses bad
 * ones. Wav builds a file image in memory, Write puts it in a temporary folder, and AudioClip.Load
 * reads it back from disk. A failed load must give null and a logged error, while FromSamples must
 * throw.
 */
using System.Buffers.Binary;
using CheckpointDrive.Engine.Audio;

namespace CheckpointDrive.Engine.Tests.Audio;

public sealed class AudioClipTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so every theory row gets its own folder and
    /// log.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("cd-audio-").FullName;
    private readonly DeviceLog _log = new() { EchoToConsole = false };

    [Fact]
    public void LoadsSixteenBitStereo()
    {
        var path = Write("horn.wav", Wav(channels: 2, bits: 16, rate: 8000, [1, -2, 300, -32768]));

        var clip = AudioClip.Load(path, _log);

        Assert.NotNull(clip);
        // Four interleaved samples over two channels make two frames, which at 8000 frames a
        // second last 0.00025 s.
        Assert.Equal(("horn", 2, 8000, 2), (clip.Name, clip.Channels, clip.SampleRate, clip.FrameCount));
        Assert.Equal([1, -2, 300, -32768], clip.Samples.ToArray());
        Assert.Equal(2f / 8000, clip.Length);
    }

    [Fact]
    public void LoadsEightBitMonoAsSixteenBit()
    {
        var clip = AudioClip.Load(Write("click.wav", Wav(channels: 1, bits: 8, rate: 11025, [128, 255, 0])), _log);

        // Eight-bit WAV samples are unsigned around 128, so 128 becomes 0, 255 becomes 32512 and 0
        // becomes -32768.
        Assert.Equal([0, 127 << 8, -128 << 8], clip!.Samples.ToArray());
    }

    [Theory]
    [InlineData("missing", "missing.wav")]
    [InlineData("text", "not a RIFF WAVE file")]
    [InlineData("truncated", "runs past the end")]
    [InlineData("24bit", "24-bit")]
    [InlineData("nodata", "no data chunk")]
    public void ABadFileIsLoggedByNameAndGivesNull(string kind, string reason)
    {
        var path = Path.Combine(_folder, kind + ".wav");
        var good = Wav(channels: 1, bits: 16, rate: 8000, [1, 2, 3, 4]);
        // The "missing" row matches no case, so its path is never written.
        switch (kind)
        {
            case "text":
                File.WriteAllText(path, "hello");
                break;
            case "truncated":
                // Leaves 49 of 52 bytes: the data chunk still claims 8 bytes, but only 5 follow
                // its header.
                File.WriteAllBytes(path, good[..^3]);
                break;
            case "24bit":
                File.WriteAllBytes(path, Wav(channels: 1, bits: 24, rate: 8000, [1, 2, 3]));
                break;
            case "nodata":
                // The first 36 bytes hold the RIFF header and the whole format chunk, so the cut
                // falls just before the "data" tag.
                File.WriteAllBytes(path, good[..36]);
                break;
        }

        Assert.Null(AudioClip.Load(path, _log));
        Assert.Contains(_log.Recent(5), l => l.Level == LogLevel.Error && l.Text.Contains(path, StringComparison.Ordinal) && l.Text.Contains(reason, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(3, 8000, 6)]
    [InlineData(1, 10, 6)]
    [InlineData(2, 8000, 5)]
    public void GeneratedSamplesMustDescribeAClip(int channels, int rate, int count)
    {
        // Six samples divide evenly by three channels, so the first row fails on the channel count
        // alone; the second fails on the rate, and the third because five samples cannot fill
        // whole stereo frames.
        Assert.Throws<ArgumentException>(() => AudioClip.FromSamples("bad", new short[count], rate, channels));
    }

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private string Write(string name, byte[] bytes)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    private static byte[] Wav(int channels, int bits, int rate, int[] samples)
    {
        var bytesPerSample = bits / 8;
        var data = samples.Length * bytesPerSample;
        // The header takes 44 bytes; the RIFF size written below leaves out its own first 8, hence
        // 36 plus the data.
        var wav = new byte[44 + data];
        "RIFF"u8.CopyTo(wav);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(4), 36 + data);
        "WAVEfmt "u8.CopyTo(wav.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(22), (short)channels);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(28), rate * channels * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(32), (short)(channels * bytesPerSample));
        BinaryPrimitives.WriteInt16LittleEndian(wav.AsSpan(34), (short)bits);
        "data"u8.CopyTo(wav.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(40), data);
        for (var i = 0; i < samples.Length; i++)
        {
            var at = wav.AsSpan(44 + (i * bytesPerSample));
            if (bits == 8)
            {
                at[0] = (byte)samples[i];
            }
            else if (bits == 16)
            {
                BinaryPrimitives.WriteInt16LittleEndian(at, (short)samples[i]);
            }
            else
            {
                // Repeats one byte across the sample, since the 24-bit case needs only the
                // declared depth and a matching data length.
                at[..bytesPerSample].Fill((byte)samples[i]);
            }
        }

        return wav;
    }
}
