using System.Numerics;
using CheckpointDrive.Game.Level;

namespace CheckpointDrive.Game.Records;

/// <summary>
/// How well a vehicle is parked: its angle to the bay (either way in, nose first or tail first) and how far
/// its centre is off the bay's centre line give one to three stars. How far along the bay it stands is no
/// measure: a stage is won, and the vehicle held, the moment its body reaches the bay's middle.
/// </summary>
public static class ParkingScore
{
    /// <summary>The most a three-star vehicle may be off the bay's centre line, in metres, and turned from it, in degrees.</summary>
    public static readonly (float Metres, float Degrees) ThreeStars = (0.5f, 4f);

    /// <summary>The most a two-star vehicle may be off the bay's centre line and turned from it.</summary>
    public static readonly (float Metres, float Degrees) TwoStars = (1.0f, 10f);

    /// <summary>The stars for a vehicle at <paramref name="position"/> facing <paramref name="forward"/> in the spot.</summary>
    public static int Stars(StageVolume spot, Vector3 position, Vector3 forward)
    {
        ArgumentNullException.ThrowIfNull(spot);
        var (offset, angle) = Measure(spot, position, forward);
        return offset <= ThreeStars.Metres && angle <= ThreeStars.Degrees ? 3
            : offset <= TwoStars.Metres && angle <= TwoStars.Degrees ? 2
            : 1;
    }

    /// <summary>The distance on the ground from the bay's centre line in metres, and the angle to it in degrees (0..90).</summary>
    public static (float Offset, float Angle) Measure(StageVolume spot, Vector3 position, Vector3 forward)
    {
        ArgumentNullException.ThrowIfNull(spot);
        var axis = spot.Pose.Forward;
        var fromCentre = new Vector2(position.X, position.Z) - spot.Pose.Ground;
        var offset = MathF.Abs(Vector2.Dot(fromCentre, new Vector2(axis.Y, -axis.X)));
        var heading = new Vector2(forward.X, forward.Z);
        if (heading.LengthSquared() < 1e-6f)
        {
            return (offset, 90f);
        }

        var cos = Math.Abs(Vector2.Dot(Vector2.Normalize(heading), spot.Pose.Forward));
        var angle = MathF.Acos(Math.Clamp(cos, 0f, 1f)) * 180f / MathF.PI;
        return (offset, angle);
    }
}
