/*
 * Turns a GhostTrack into one byte array and back, without touching the disk itself. Encode has
 * PoseStream pack the poses, compresses them, fills the header at fixed offsets and closes with
 * the checksum. Decode checks length, magic, version and checksum in that order, then Read tests
 * the header's counts against the body before it rebuilds the track. Both sides spell out the
 * offsets, so a change to one needs the same change in the other and a new Version.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Numerics;

namespace CheckpointDrive.Kits.Vehicles.Ghosts;

/// <summary>
/// The ghost file: a small header ("GHST", version, course, model, time, step, counts, the last pose to the
/// bit), the marks, the poses packed and compressed, and a CRC-32 of everything before it. Little-endian.
/// </summary>
public static class GhostFile
{
    /// <summary>The format version written; a file of another version is refused.</summary>
    public const ushort Version = 1;

    /// <summary>
    /// The last header field, the compressed length, starts at 68 and takes 4 bytes, so the marks
    /// start at 72.
    /// </summary>
    private const int HeaderLength = 72;
    private const int ChecksumLength = 4;
    /// <summary>
    /// Bounds the count read from a header before the track reserves room for that many poses.
    /// </summary>
    private const int MaxPoses = 10_000_000;

    private static ReadOnlySpan<byte> Magic => "GHST"u8;

    /// <summary>The bytes of a file holding <paramref name="track"/>.</summary>
    public static byte[] Encode(GhostTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        var raw = PoseStream.Pack(track.Poses);
        var packed = Compress(raw);
        // With 3 marks and 500 compressed bytes this is 72 + 12 + 500 + 4 = 588 bytes.
        var bytes = new byte[HeaderLength + (track.Marks.Count * 4) + packed.Length + ChecksumLength];
        var span = bytes.AsSpan();
        Magic.CopyTo(span);
        // Fills bytes 4 and 5; 6 and 7 stay zero, as the next field starts at 8.
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], Version);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], track.Course);
        BinaryPrimitives.WriteInt32LittleEndian(span[12..], track.Model);
        BinaryPrimitives.WriteDoubleLittleEndian(span[16..], track.Seconds);
        BinaryPrimitives.WriteSingleLittleEndian(span[24..], track.StepSeconds);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], track.Count);
        BinaryPrimitives.WriteInt32LittleEndian(span[32..], track.Marks.Count);
        WritePose(span[36..], track.Last);
        BinaryPrimitives.WriteInt32LittleEndian(span[64..], raw.Length);
        BinaryPrimitives.WriteInt32LittleEndian(span[68..], packed.Length);
        var at = HeaderLength;
        foreach (var mark in track.Marks)
        {
            BinaryPrimitives.WriteInt32LittleEndian(span[at..], mark);
            at += 4;
        }

        packed.CopyTo(span[at..]);
        at += packed.Length;
        BinaryPrimitives.WriteUInt32LittleEndian(span[at..], Crc32.Of(span[..at]));
        return bytes;
    }

    /// <summary>Reads a file's bytes back into a track; throws <see cref="GhostFileException"/> saying what is wrong.</summary>
    public static GhostTrack Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < HeaderLength + ChecksumLength)
        {
            throw new GhostFileException($"{bytes.Length} bytes is too short for a ghost");
        }

        if (!bytes[..4].SequenceEqual(Magic))
        {
            throw new GhostFileException("not a ghost file (it does not start with GHST)");
        }

        // Tested before the checksum, so a file of another version is reported as that and not as
        // damaged.
        var version = BinaryPrimitives.ReadUInt16LittleEndian(bytes[4..]);
        if (version != Version)
        {
            throw new GhostFileException($"unknown version {version} (this game reads version {Version})");
        }

        var body = bytes[..^ChecksumLength];
        if (BinaryPrimitives.ReadUInt32LittleEndian(bytes[^ChecksumLength..]) != Crc32.Of(body))
        {
            throw new GhostFileException("its checksum does not match: the file is cut short or damaged");
        }

        return Read(body);
    }

    private static GhostTrack Read(ReadOnlySpan<byte> body)
    {
        var count = Count(body[28..], MaxPoses, "poses");
        var marks = Count(body[32..], count, "marks");
        var rawLength = Count(body[64..], int.MaxValue, "packed length");
        var packedLength = Count(body[68..], int.MaxValue, "compressed length");
        // 4L makes the sum a long, so a large compressed length cannot overflow it. Passing this
        // test also keeps the mark reads and the slice below inside the body.
        if (body.Length != HeaderLength + (marks * 4L) + packedLength)
        {
            throw new GhostFileException("its length does not match its header");
        }

        var track = new GhostTrack(count)
        {
            Course = BinaryPrimitives.ReadInt32LittleEndian(body[8..]),
            Model = BinaryPrimitives.ReadInt32LittleEndian(body[12..]),
            Seconds = BinaryPrimitives.ReadDoubleLittleEndian(body[16..]),
            StepSeconds = BinaryPrimitives.ReadSingleLittleEndian(body[24..]),
        };
        var at = HeaderLength;
        for (var i = 0; i < marks; i++, at += 4)
        {
            var mark = BinaryPrimitives.ReadInt32LittleEndian(body[at..]);
            // A mark is an index into the poses: with 100 poses, 0 to 99 pass.
            track.AddMark(mark >= 0 && mark < count ? mark : throw new GhostFileException($"mark {i + 1} at pose {mark} of {count}"));
        }

        // Unpack adds exactly count poses or throws. SetLast must follow it, to put the exact pose
        // over the rounded one; on an empty track it does nothing.
        PoseStream.Unpack(Decompress(body.Slice(at, packedLength), rawLength), count, track);
        track.SetLast(ReadPose(body[36..]));
        return track;
    }

    /// <summary>
    /// The number is read as signed, so a stored value above int.MaxValue comes out negative and is
    /// refused.
    /// </summary>
    private static int Count(ReadOnlySpan<byte> at, int max, string what)
    {
        var value = BinaryPrimitives.ReadInt32LittleEndian(at);
        return value >= 0 && value <= max ? value : throw new GhostFileException($"its {what} ({value}) are out of range");
    }

    private static byte[] Compress(byte[] raw)
    {
        // Sized for the worst case, so poses that do not shrink still fit.
        var buffer = new byte[BrotliEncoder.GetMaxCompressedLength(raw.Length)];
        return BrotliEncoder.TryCompress(raw, buffer, out var written, quality: 11, window: 22)
            ? buffer[..written]
            : throw new InvalidOperationException("the poses could not be compressed");
    }

    private static byte[] Decompress(ReadOnlySpan<byte> packed, int rawLength)
    {
        var raw = new byte[rawLength];
        // Both tests are needed: the call fails on damaged data or on more than rawLength bytes,
        // but succeeds with a smaller written when there are fewer.
        if (!BrotliDecoder.TryDecompress(packed, raw, out var written) || written != rawLength)
        {
            throw new GhostFileException("its poses do not unpack");
        }

        return raw;
    }

    private static void WritePose(Span<byte> at, in GhostPose pose)
    {
        // Seven floats take 28 bytes, from 36 up to the raw length at 64. ReadPose relies on this
        // order.
        Span<float> values = [pose.Position.X, pose.Position.Y, pose.Position.Z, pose.Rotation.X, pose.Rotation.Y, pose.Rotation.Z, pose.Rotation.W];
        for (var i = 0; i < values.Length; i++)
        {
            BinaryPrimitives.WriteSingleLittleEndian(at[(i * 4)..], values[i]);
        }
    }

    private static GhostPose ReadPose(ReadOnlySpan<byte> at)
    {
        Span<float> v = stackalloc float[7];
        for (var i = 0; i < v.Length; i++)
        {
            v[i] = BinaryPrimitives.ReadSingleLittleEndian(at[(i * 4)..]);
        }

        return new GhostPose(new Vector3(v[0], v[1], v[2]), new Quaternion(v[3], v[4], v[5], v[6]));
    }
}
