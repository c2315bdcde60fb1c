using System.Numerics;

namespace CheckpointDrive.Engine.Rendering;

/// <summary>The six planes of a view volume, from a column-vector view-projection matrix.</summary>
public readonly struct Frustum
{
    private readonly Vector4 _left;
    private readonly Vector4 _right;
    private readonly Vector4 _bottom;
    private readonly Vector4 _top;
    private readonly Vector4 _near;
    private readonly Vector4 _far;

    private Frustum(Matrix4x4 m)
    {
        var r1 = new Vector4(m.M11, m.M12, m.M13, m.M14);
        var r2 = new Vector4(m.M21, m.M22, m.M23, m.M24);
        var r3 = new Vector4(m.M31, m.M32, m.M33, m.M34);
        var r4 = new Vector4(m.M41, m.M42, m.M43, m.M44);
        _left = Normalize(r4 + r1);
        _right = Normalize(r4 - r1);
        _bottom = Normalize(r4 + r2);
        _top = Normalize(r4 - r2);
        _near = Normalize(r4 + r3);
        _far = Normalize(r4 - r3);
    }

    /// <summary>The frustum of projection × world-to-camera.</summary>
    public static Frustum FromViewProjection(Matrix4x4 viewProjection) => new(viewProjection);

    /// <summary>Whether a sphere is at least partly inside.</summary>
    public bool Intersects(Vector3 center, float radius) =>
        Inside(_left, center, radius) && Inside(_right, center, radius) && Inside(_bottom, center, radius)
        && Inside(_top, center, radius) && Inside(_near, center, radius) && Inside(_far, center, radius);

    /// <summary>
    /// Whether an axis-aligned box is at least partly inside (or so near a corner of the volume that no
    /// single plane has it wholly outside). Tighter than the box's sphere for flat, wide boxes.
    /// </summary>
    public bool Intersects(Bounds box)
    {
        var c = box.Center;
        var e = box.Extents;
        return Inside(_left, c, Reach(_left, e)) && Inside(_right, c, Reach(_right, e)) && Inside(_bottom, c, Reach(_bottom, e))
            && Inside(_top, c, Reach(_top, e)) && Inside(_near, c, Reach(_near, e)) && Inside(_far, c, Reach(_far, e));
    }

    /// <summary>How far the box reaches from its centre along the plane's normal.</summary>
    private static float Reach(Vector4 plane, Vector3 extents) =>
        (MathF.Abs(plane.X) * extents.X) + (MathF.Abs(plane.Y) * extents.Y) + (MathF.Abs(plane.Z) * extents.Z);

    private static bool Inside(Vector4 plane, Vector3 c, float radius) =>
        (plane.X * c.X) + (plane.Y * c.Y) + (plane.Z * c.Z) + plane.W >= -radius;

    private static Vector4 Normalize(Vector4 plane)
    {
        var length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 1e-12f ? plane / length : plane;
    }
}
