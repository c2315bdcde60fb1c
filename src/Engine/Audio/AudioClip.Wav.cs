/*
 * Turns the bytes of a WAV file into an AudioClip by walking its chunks in file order. Load reads
 * the file and logs failures; ParseWav finds the chunks and hands their bodies to a WavFormat,
 * which first checks and keeps the format fields, then converts the data chunk with them. The
 * format chunk must therefore precede the data chunk. Parsing failures travel back as null plus a
 * reason in the out parameter, not as exceptions.
 */
using System.Buffers.Binary;

namespace CheckpointDrive.Engine.Audio;

public sealed partial class AudioClip
{
    private const ushort PcmFormat = 1;
    private const ushort ExtensibleFormat = 0xFFFE;

    /// <summary>
    /// Loads a WAV file of 8- or 16-bit PCM, mono or stereo. A missing or malformed file is logged,
    /// naming the file and what is wrong, and gives null.
    /// </summary>
    public static AudioClip? Load(string path, DeviceLog log)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Other exceptions, such as the ArgumentException for an empty path, still reach the
            // caller.
            log.Error($"Audio: cannot load {path}: {e.Message}");
            return null;
        }

        var clip = ParseWav(Path.GetFileNameWithoutExtension(path), bytes, out var why);
        if (clip is null)
        {
            log.Error($"Audio: cannot load {path}: {why}");
        }

        return clip;
    }

    private static AudioClip? ParseWav(string name, ReadOnlySpan<byte> data, out string why)
    {
        // The length test comes first so that the slices after it cannot run out of range. The
        // size field in bytes 4 to 7 is not checked.
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data[8..12].SequenceEqual("WAVE"u8))
        {
            why = "not a RIFF WAVE file";
            return null;
        }

        var format = new WavFormat();
        var offset = 12;
        while (offset + 8 <= data.Length)
        {
            var id = data.Slice(offset, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(offset + 4, 4));
            var body = offset + 8;
            // Compared unsigned, before the cast to int below: a size above int.MaxValue is
            // refused here instead of turning negative. The loop condition keeps body within the
            // data, so the subtraction is never negative.
            if (size > (uint)(data.Length - body))
            {
                why = $"chunk \"{System.Text.Encoding.ASCII.GetString(id)}\" runs past the end of the file";
                return null;
            }

            var chunk = data.Slice(body, (int)size);
            if (id.SequenceEqual("fmt "u8) && !format.Read(chunk, out why))
            {
                return null;
            }

            if (id.SequenceEqual("data"u8))
            {
                // The first data chunk ends the walk; whatever follows it is ignored.
                return format.IsSet ? format.ToClip(name, chunk, out why) : Fail("the data chunk comes before the format chunk", out why);
            }

            // Chunks start on even offsets, so an odd size is followed by a pad byte: a body at 20
            // with size 5 puts the next chunk at 26.
            offset = body + (int)size + (int)(size & 1);
        }

        return Fail("no data chunk", out why);
    }

    private static AudioClip? Fail(string reason, out string why)
    {
        why = reason;
        return null;
    }

    private struct WavFormat
    {
        private int _channels;
        private int _rate;
        private int _bits;

        public readonly bool IsSet => _channels > 0;

        public bool Read(ReadOnlySpan<byte> chunk, out string why)
        {
            why = string.Empty;
            if (chunk.Length < 16)
            {
                why = "the format chunk is too short";
                return false;
            }

            var tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
            // The extensible form keeps the real format tag at byte 24. A chunk too short to hold
            // it keeps the extensible tag and is refused below.
            if (tag == ExtensibleFormat && chunk.Length >= 26)
            {
                tag = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
            }

            _channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
            _rate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
            _bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
            // The first failed check gives the reason; an empty reason means success. ToClip
            // relies on these limits: they keep its frame size at 1, 2 or 4 bytes, never zero.
            why = tag != PcmFormat ? $"format {tag} is not plain PCM"
                : _channels is not (1 or 2) ? $"{_channels} channels; only mono and stereo are supported"
                : _bits is not (8 or 16) ? $"{_bits}-bit samples; only 8 and 16 bits are supported"
                : _rate is < MinSampleRate or > MaxSampleRate ? $"sample rate {_rate} is outside {MinSampleRate}..{MaxSampleRate}"
                : string.Empty;
            return why.Length == 0;
        }

        public readonly AudioClip? ToClip(string name, ReadOnlySpan<byte> data, out string why)
        {
            why = string.Empty;
            var bytesPerFrame = _channels * _bits / 8;
            // Integer division drops an incomplete last frame: 10 bytes of 16-bit stereo give 2
            // frames, and 2 bytes are left out.
            var frames = data.Length / bytesPerFrame;
            var samples = new short[frames * _channels];
            for (var i = 0; i < samples.Length; i++)
            {
                // 8-bit samples are unsigned with silence at 128, so 0 becomes -32768, 128 becomes
                // 0 and 255 becomes 32512.
                samples[i] = _bits == 16
                    ? BinaryPrimitives.ReadInt16LittleEndian(data[(i * 2)..])
                    : (short)((data[i] - 128) << 8);
            }

            return new AudioClip(name, samples, _rate, _channels);
        }
    }
}
