using System.Numerics;

namespace CheckpointDrive.Kits.Vehicles.Ghosts;

// The poses as small whole numbers: positions to a millimetre, each the change of the last change (a
// vehicle's speed changes slowly, so most are near 0), and rotations to about 0.002 degrees, each the
// change since the last pose; all as variable-length numbers, which the compressor then shrinks further.
internal static class PoseStream
{
    public const float PositionUnits = 1000f;
    public const float RotationUnits = 32767f;
    private const int Channels = 7;

    public static byte[] Pack(IReadOnlyList<GhostPose> poses)
    {
        var output = new List<byte>(poses.Count * Channels * 2);
        Span<long> previous = stackalloc long[Channels];
        Span<long> previousChange = stackalloc long[Channels];
        Span<long> now = stackalloc long[Channels];
        var lastRotation = Quaternion.Identity;
        foreach (var pose in poses)
        {
            // q and -q are the same rotation: keep the one nearest the last, so the changes stay small.
            var rotation = Quaternion.Dot(pose.Rotation, lastRotation) < 0f ? Quaternion.Negate(pose.Rotation) : pose.Rotation;
            lastRotation = rotation;
            Quantise(pose.Position, rotation, now);
            for (var c = 0; c < Channels; c++)
            {
                var change = now[c] - previous[c];
                WriteSigned(output, c < 3 ? change - previousChange[c] : change);
                previousChange[c] = change;
                previous[c] = now[c];
            }
        }

        return [.. output];
    }

    public static void Unpack(ReadOnlySpan<byte> packed, int count, GhostTrack into)
    {
        Span<long> previous = stackalloc long[Channels];
        Span<long> previousChange = stackalloc long[Channels];
        var at = 0;
        for (var i = 0; i < count; i++)
        {
            for (var c = 0; c < Channels; c++)
            {
                var value = ReadSigned(packed, ref at);
                var change = c < 3 ? value + previousChange[c] : value;
                previousChange[c] = change;
                previous[c] += change;
            }

            into.Add(PoseOf(previous));
        }

        if (at != packed.Length)
        {
            throw new GhostFileException($"{packed.Length - at} bytes left over after {count} poses");
        }
    }

    private static void Quantise(Vector3 position, Quaternion rotation, Span<long> into)
    {
        into[0] = Whole(position.X * PositionUnits);
        into[1] = Whole(position.Y * PositionUnits);
        into[2] = Whole(position.Z * PositionUnits);
        into[3] = Whole(rotation.X * RotationUnits);
        into[4] = Whole(rotation.Y * RotationUnits);
        into[5] = Whole(rotation.Z * RotationUnits);
        into[6] = Whole(rotation.W * RotationUnits);
    }

    private static GhostPose PoseOf(ReadOnlySpan<long> values)
    {
        var position = new Vector3(values[0], values[1], values[2]) / PositionUnits;
        var rotation = new Quaternion(values[3], values[4], values[5], values[6]);
        var length = rotation.Length();
        return new GhostPose(position, length > 0f ? Quaternion.Normalize(rotation) : Quaternion.Identity);
    }

    // A value beyond a billion millimetres (a vehicle fallen through the world) is held there.
    private static long Whole(float value) => float.IsFinite(value) ? (long)Math.Clamp(MathF.Round(value), -1e12f, 1e12f) : 0;

    private static void WriteSigned(List<byte> output, long value)
    {
        var zigzag = (ulong)((value << 1) ^ (value >> 63));
        while (zigzag >= 0x80)
        {
            output.Add((byte)(zigzag | 0x80));
            zigzag >>= 7;
        }

        output.Add((byte)zigzag);
    }

    private static long ReadSigned(ReadOnlySpan<byte> input, ref int at)
    {
        ulong value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            if (at >= input.Length)
            {
                throw new GhostFileException("the poses end in the middle of a number");
            }

            var b = input[at++];
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80)
            {
                return (long)(value >> 1) ^ -(long)(value & 1);
            }
        }

        throw new GhostFileException("a number in the poses is too long");
    }
}
