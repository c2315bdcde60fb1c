using System.Numerics;

namespace CheckpointDrive.Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>
    /// Where a world point lands: x and y in target pixels (origin bottom-left, y up), z its distance
    /// in front of the camera along its forward axis (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var view = WorldToCameraMatrix.TransformPoint(world);
        var clip = ProjectionMatrix.TransformHomogeneous(new Vector4(view, 1f));
        var w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        var ndc = new Vector2(clip.X / w, clip.Y / w);
        return new Vector3(
            (Viewport.X * TargetWidth) + ((ndc.X + 1f) * 0.5f * PixelWidth),
            (Viewport.Y * TargetHeight) + ((ndc.Y + 1f) * 0.5f * PixelHeight),
            -view.Z);
    }

    /// <summary>The ray from the near plane through a target pixel (origin bottom-left, y up).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var ndcX = (((screen.X - (Viewport.X * TargetWidth)) / PixelWidth) * 2f) - 1f;
        var ndcY = (((screen.Y - (Viewport.Y * TargetHeight)) / PixelHeight) * 2f) - 1f;
        var viewProjection = ProjectionMatrix * WorldToCameraMatrix;
        if (!Matrix4x4.Invert(viewProjection, out var inverse))
        {
            return new Ray(Transform.Position, Transform.Forward);
        }

        var near = inverse.TransformPoint(new Vector3(ndcX, ndcY, -1f));
        var far = inverse.TransformPoint(new Vector3(ndcX, ndcY, 1f));
        var direction = far - near;
        return new Ray(near, direction.LengthSquared() > 0 ? Vector3.Normalize(direction) : Transform.Forward);
    }

    /// <summary>
    /// Maps a point (x, y) of the view in device coordinates, as (x, y, 1), to the world direction seen
    /// there (not normalised; its upper 3×3 does it). Only the projection's x and y rows are used: right for
    /// a mirror's oblique projection too, whose tilted near and far planes can put the far end of
    /// <see cref="ScreenPointToRay"/>'s ray behind the eye.
    /// </summary>
    public Matrix4x4 DeviceToWorldDirections()
    {
        if (!Matrix4x4.Invert(WorldToCameraMatrix, out var cameraToWorld))
        {
            cameraToWorld = Matrix4x4.Identity;
        }

        var p = ProjectionMatrix;
        var toCamera = Orthographic
            ? new Matrix4x4(0, 0, 0, 0, 0, 0, 0, 0, 0, 0, -1, 0, 0, 0, 0, 1)
            : new Matrix4x4(1f / p.M11, 0, p.M13 / p.M11, 0, 0, 1f / p.M22, p.M23 / p.M22, 0, 0, 0, -1, 0, 0, 0, 0, 1);
        return cameraToWorld * toCamera;
    }

    /// <summary>Whether a sphere is at least partly inside the view volume.</summary>
    public bool SeesSphere(Vector3 center, float radius) => Frustum.FromViewProjection(ProjectionMatrix * WorldToCameraMatrix).Intersects(center, radius);
}
