/*
 * Checks the ghost file format by encoding a computed drive and decoding it again, whole or
 * damaged, and checks how a track blends between poses. Drive supplies the same track for the same
 * step count, so no game or file on disk is needed. Ordinary poses may lose a little precision,
 * but the header, the marks and the last pose must come back exactly.
 */
using System.Buffers.Binary;
using System.Numerics;
using CheckpointDrive.Kits.Vehicles.Ghosts;

namespace CheckpointDrive.Game.Tests.Records;

public sealed class GhostFileTests
{
    [Fact]
    public void A_drive_reads_back_to_a_millimetre_with_its_last_pose_and_header_to_the_bit()
    {
        var track = Drive(steps: 900);
        var read = GhostFile.Decode(GhostFile.Encode(track));

        Assert.Equal((track.Course, track.Model, track.Seconds, track.StepSeconds), (read.Course, read.Model, read.Seconds, read.StepSeconds));
        Assert.Equal(track.Marks, read.Marks);
        Assert.Equal(track.Count, read.Count);
        for (var i = 0; i < track.Count; i++)
        {
            // Rounding each axis to the nearest millimetre errs by at most 0.5 mm, which over
            // three axes is about 0.87 mm; hence the limit of 0.9 mm.
            Assert.True(Vector3.Distance(track.Poses[i].Position, read.Poses[i].Position) <= 0.0009f, $"pose {i} position");
            // A quaternion and its negative are the same rotation, so the sign of the dot product
            // is ignored.
            Assert.True(MathF.Abs(Quaternion.Dot(track.Poses[i].Rotation, read.Poses[i].Rotation)) >= 0.99999f, $"pose {i} rotation");
        }

        // Compared exactly, unlike the poses above, so the last pose cannot be stored in the
        // rounded form alone.
        Assert.Equal(track.Last, read.Last);
    }

    [Fact]
    public void A_minute_of_steady_driving_packs_into_a_few_kilobytes()
    {
        var bytes = GhostFile.Encode(Drive(steps: 3600));
        // The upper limit allows about 3.3 bytes a pose, far below the 28 bytes of seven raw
        // floats.
        Assert.InRange(bytes.Length, 200, 12_000);
    }

    public static TheoryData<string, string> Damage => new()
    {
        { "cut", "too short" },
        { "cut-in-poses", "checksum" },
        { "flipped", "checksum" },
        { "magic", "not a ghost" },
        { "version", "unknown version 9" },
        { "empty", "too short" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_refused_saying_why(string damage, string expected)
    {
        // Damage is done to a valid file, so each case has one cause. Forty bytes are too few to
        // be read at all, while losing the last 20 leaves enough to reach the checksum. A wrong
        // magic or version must be named as such and not reported as a checksum error.
        var bytes = GhostFile.Encode(Drive(steps: 300));
        var damaged = damage switch
        {
            "cut" => bytes[..40],
            "cut-in-poses" => bytes[..^20],
            "flipped" => Flip(bytes, bytes.Length / 2),
            "magic" => Flip(bytes, 0),
            "version" => WithVersion(bytes, 9),
            _ => [],
        };

        var error = Assert.Throws<GhostFileException>(() => GhostFile.Decode(damaged));
        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Blending_between_steps_and_holding_at_the_ends()
    {
        var track = new GhostTrack();
        track.Add(new GhostPose(Vector3.Zero, Quaternion.Identity));
        track.Add(new GhostPose(new Vector3(2, 0, 0), Quaternion.Identity));

        // A quarter of the way from x = 0 to x = 2 is 0.5. Positions before the first or after the
        // last pose hold that pose instead of extrapolating.
        Assert.Equal(new Vector3(0.5f, 0, 0), track.PoseAt(0.25).Position);
        Assert.Equal(Vector3.Zero, track.PoseAt(-3).Position);
        Assert.Equal(new Vector3(2, 0, 0), track.PoseAt(7.5).Position);
    }

    // A vehicle speeding up along a curve, rocking a little, marked every 200 steps; its last pose off the grid.
    internal static GhostTrack Drive(int steps)
    {
        var track = new GhostTrack(steps) { Course = 7, Model = 3, Seconds = (steps / 60.0) + 0.0123456789, StepSeconds = 1f / 60f };
        for (var i = 0; i < steps; i++)
        {
            var t = i / 60f;
            var position = new Vector3(40f * MathF.Sin(t * 0.1f), 0.5f + (0.02f * MathF.Sin(t * 7f)), (8f * t) + (0.3f * t * t));
            var rotation = Quaternion.CreateFromYawPitchRoll(t * 0.1f, 0.01f * MathF.Sin(t * 5f), 0.02f * MathF.Cos(t * 3f));
            track.Add(new GhostPose(position, rotation));
            // The mark follows the Add of its pose, so 900 steps give four marks, after poses 200,
            // 400, 600 and 800.
            if (i % 200 == 199)
            {
                track.Mark();
            }
        }

        // These shifts are far below a millimetre, so a last pose that had been rounded would fail
        // the exact comparison.
        track.SetLast(new GhostPose(track.Last.Position + new Vector3(1e-4f, -3e-5f, 7e-6f), Quaternion.Normalize(track.Last.Rotation * new Quaternion(1e-4f, 0, 0, 1))));
        return track;
    }

    private static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        // XOR with a non-zero value changes the byte whatever it held.
        copy[at] ^= 0x5A;
        return copy;
    }

    private static byte[] WithVersion(byte[] bytes, ushort version)
    {
        var copy = (byte[])bytes.Clone();
        // The version is a little-endian 16-bit number at offset 4.
        BinaryPrimitives.WriteUInt16LittleEndian(copy.AsSpan(4), version);
        return copy;
    }
}
