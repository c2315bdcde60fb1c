using System.Numerics;

namespace CheckpointDrive.Engine;

/// <summary>
/// Euler angles in degrees, applied z first, then x, then y (roll, pitch, yaw). The world is
/// left-handed with y up and z forward: a positive y angle turns clockwise seen from above and a
/// positive x angle pitches the nose down.
/// </summary>
public static class EulerAngles
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    /// <summary>The rotation for these angles in degrees.</summary>
    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * DegToRad, degrees.X * DegToRad, degrees.Z * DegToRad);

    /// <summary>The angles of a rotation, each in 0..360.</summary>
    public static Vector3 FromQuaternion(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(WorldAxes.Up, rotation);
        float x, y, z;
        if (MathF.Abs(forward.Y) > 0.99999f)
        {
            x = forward.Y < 0 ? 90f : -90f;
            y = MathF.Atan2(-right.Z, right.X) * RadToDeg;
            z = 0f;
        }
        else
        {
            x = MathF.Asin(Math.Clamp(-forward.Y, -1f, 1f)) * RadToDeg;
            y = MathF.Atan2(forward.X, forward.Z) * RadToDeg;
            z = MathF.Atan2(right.Y, up.Y) * RadToDeg;
        }

        return new Vector3(Wrap(x), Wrap(y), Wrap(z));
    }

    /// <summary>An angle in degrees brought into 0..360.</summary>
    public static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0)
        {
            wrapped += 360f;
        }

        return wrapped >= 359.9995f ? 0f : wrapped;
    }
}
