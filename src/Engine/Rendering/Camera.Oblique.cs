using System.Numerics;

namespace CheckpointDrive.Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>
    /// This camera's projection with its near plane replaced by <paramref name="clipPlane"/>, a plane
    /// in camera space (x, y, z the normal, w the offset) whose positive side is kept. The far plane
    /// is tilted as little as the replacement allows, so depth precision stays usable.
    /// </summary>
    public Matrix4x4 CalculateObliqueMatrix(Vector4 clipPlane) => ObliqueNearPlane(ProjectionMatrix, clipPlane);

    /// <summary>A column-vector projection whose near clipping plane is the camera-space plane <paramref name="clipPlane"/>.</summary>
    public static Matrix4x4 ObliqueNearPlane(Matrix4x4 projection, Vector4 clipPlane)
    {
        if (!Matrix4x4.Invert(projection, out var inverse))
        {
            return projection;
        }

        // The far corner of the view volume on the plane's side: scaling the plane so that it passes
        // through that corner keeps the whole volume between the new near and the far plane.
        var corner = inverse.TransformHomogeneous(new Vector4(SignOf(clipPlane.X), SignOf(clipPlane.Y), 1f, 1f));
        var dot = Vector4.Dot(clipPlane, corner);
        if (MathF.Abs(dot) < 1e-12f)
        {
            return projection;
        }

        var scaled = clipPlane * (2f / dot);
        var m = projection;
        m.M31 = scaled.X - m.M41;
        m.M32 = scaled.Y - m.M42;
        m.M33 = scaled.Z - m.M43;
        m.M34 = scaled.W - m.M44;
        return m;
    }

    private static float SignOf(float value) => value >= 0f ? 1f : -1f;
}
