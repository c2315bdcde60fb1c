using System.Numerics;
using CheckpointDrive.Engine.Rendering;

namespace CheckpointDrive.Game.Effects;

public sealed partial class MirrorReflection
{
    /// <summary>
    /// Fills <paramref name="reflectionMat"/> with the reflection in the plane (a, b, c, d) — a point p
    /// on the far side maps to R·(p, 1), column-vector convention; the normal (a, b, c) must be unit length.
    /// </summary>
    public static void CalculateReflectionMatrix(ref Matrix4x4 reflectionMat, Vector4 plane)
    {
        reflectionMat.M11 = 1f - (2f * plane.X * plane.X);
        reflectionMat.M12 = -2f * plane.X * plane.Y;
        reflectionMat.M13 = -2f * plane.X * plane.Z;
        reflectionMat.M14 = -2f * plane.X * plane.W;

        reflectionMat.M21 = -2f * plane.Y * plane.X;
        reflectionMat.M22 = 1f - (2f * plane.Y * plane.Y);
        reflectionMat.M23 = -2f * plane.Y * plane.Z;
        reflectionMat.M24 = -2f * plane.Y * plane.W;

        reflectionMat.M31 = -2f * plane.Z * plane.X;
        reflectionMat.M32 = -2f * plane.Z * plane.Y;
        reflectionMat.M33 = 1f - (2f * plane.Z * plane.Z);
        reflectionMat.M34 = -2f * plane.Z * plane.W;

        reflectionMat.M41 = 0f;
        reflectionMat.M42 = 0f;
        reflectionMat.M43 = 0f;
        reflectionMat.M44 = 1f;
    }

    /// <summary>
    /// The plane through <paramref name="pos"/> (pushed along the normal by the clip offset) with
    /// <paramref name="normal"/>, in <paramref name="cam"/>'s camera space, as (normal, −distance).
    /// </summary>
    internal Vector4 CameraSpacePlane(Camera cam, Vector3 pos, Vector3 normal, float sideSign)
    {
        var offsetPos = pos + (normal * m_ClipPlaneOffset);
        var m = cam.WorldToCameraMatrix;
        var cpos = m.TransformPoint(offsetPos);
        var cnormal = Vector3.Normalize(m.TransformDirection(normal)) * sideSign;
        return new Vector4(cnormal, -Vector3.Dot(cpos, cnormal));
    }
}
