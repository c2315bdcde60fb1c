using System.Numerics;

namespace CheckpointDrive.Engine.Rendering;

/// <summary>
/// Helpers for matrices in column-vector convention (a point p maps to M·p, translation in
/// M14, M24, M34), the convention of camera and projection matrices. <see cref="Transform.LocalToWorld"/>
/// is row-vector: use <see cref="FromRowVector"/> to turn it round.
/// </summary>
public static class ColumnMatrices
{
    /// <summary>Mirrors the z axis: our cameras look along +z, clip space looks down −z.</summary>
    public static Matrix4x4 FlipZ => Matrix4x4.CreateScale(1f, 1f, -1f);

    /// <summary>The column-vector form of a row-vector matrix (its transpose).</summary>
    public static Matrix4x4 FromRowVector(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    /// <summary>M·(p, 1), divided by w.</summary>
    public static Vector3 TransformPoint(this Matrix4x4 m, Vector3 p)
    {
        var h = m.TransformHomogeneous(new Vector4(p, 1f));
        var w = MathF.Abs(h.W) < 1e-12f ? 1f : h.W;
        return new Vector3(h.X, h.Y, h.Z) / w;
    }

    /// <summary>M·(d, 0): a direction, no translation.</summary>
    public static Vector3 TransformDirection(this Matrix4x4 m, Vector3 d) => new(
        (m.M11 * d.X) + (m.M12 * d.Y) + (m.M13 * d.Z),
        (m.M21 * d.X) + (m.M22 * d.Y) + (m.M23 * d.Z),
        (m.M31 * d.X) + (m.M32 * d.Y) + (m.M33 * d.Z));

    /// <summary>M·v for a homogeneous vector.</summary>
    public static Vector4 TransformHomogeneous(this Matrix4x4 m, Vector4 v) => new(
        (m.M11 * v.X) + (m.M12 * v.Y) + (m.M13 * v.Z) + (m.M14 * v.W),
        (m.M21 * v.X) + (m.M22 * v.Y) + (m.M23 * v.Z) + (m.M24 * v.W),
        (m.M31 * v.X) + (m.M32 * v.Y) + (m.M33 * v.Z) + (m.M34 * v.W),
        (m.M41 * v.X) + (m.M42 * v.Y) + (m.M43 * v.Z) + (m.M44 * v.W));

    /// <summary>A GL perspective projection (clip z from −1 at near to 1 at far).</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        var m = default(Matrix4x4);
        m.M11 = f / aspect;
        m.M22 = f;
        m.M33 = (far + near) / (near - far);
        m.M34 = 2f * far * near / (near - far);
        m.M43 = -1f;
        return m;
    }

    /// <summary>A GL orthographic projection showing <paramref name="size"/> units above and below the centre.</summary>
    public static Matrix4x4 Orthographic(float size, float aspect, float near, float far)
    {
        var m = Matrix4x4.Identity;
        m.M11 = 1f / (size * aspect);
        m.M22 = 1f / size;
        m.M33 = -2f / (far - near);
        m.M34 = -(far + near) / (far - near);
        return m;
    }
}
