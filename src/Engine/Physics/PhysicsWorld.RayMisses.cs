using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace CheckpointDrive.Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Room a box is widened by before a ray counts as passing it by: far more than the library's own cast
    // tolerance and the rounding of placing the ray in the box's frame (a few tenths of a millimetre at a
    // few kilometres from the origin).
    private const float MissMargin = 0.02f;
    private const float MissMarginPerMetre = 1e-5f;

    private Vector3 _rayOrigin;
    private Vector3 _rayDirection;
    private float _rayReach;

    /// <summary>
    /// Whether the ray being cast clearly passes a box by (or meets it only beyond its reach), worked out in
    /// the box's own frame. The tree offers every shape whose world-aligned bounds the ray crosses, and a box
    /// set at an angle (a piece of road, a barrier) has bounds much larger than itself; the library's cast
    /// of a box is an iterative search that answers no for such a ray anyway, at several times the cost.
    /// Only clear misses are skipped, so every hit, and its distance and normal, stays the library's own.
    /// </summary>
    private bool ClearlyMisses(IDynamicTreeProxy proxy)
    {
        var (box, translation, rotation) = proxy switch
        {
            TransformedShape { OriginalShape: BoxShape inner } placed => (inner, placed.Translation, placed.Transformation),
            BoxShape plain => (plain, JVector.Zero, JMatrix.Identity),
            _ => (null, JVector.Zero, JMatrix.Identity),
        };
        if (box is null || proxy is not RigidBodyShape { RigidBody: { } body })
        {
            return false;
        }

        // A box square to the world fills its bounds in the tree, which the ray has crossed already.
        var orientation = body.Orientation;
        if (orientation.X == 0f && orientation.Y == 0f && orientation.Z == 0f && IsSquare(rotation))
        {
            return false;
        }

        var bodyPosition = body.Position.ToNumerics();
        var bodyRotation = Quaternion.Conjugate(body.Orientation.ToNumerics());
        var origin = ToBox(Vector3.Transform(_rayOrigin - bodyPosition, bodyRotation) - translation.ToNumerics(), rotation);
        var direction = ToBox(Vector3.Transform(_rayDirection, bodyRotation), rotation);
        var margin = MissMargin + (MissMarginPerMetre * (MathF.Abs(bodyPosition.X) + MathF.Abs(bodyPosition.Y) + MathF.Abs(bodyPosition.Z) + _rayReach));
        var half = (box.Size.ToNumerics() * 0.5f) + new Vector3(margin);
        return !SlabsMeet(origin, direction, half, _rayReach + margin);
    }

    private static bool IsSquare(in JMatrix m) =>
        m.M12 == 0f && m.M13 == 0f && m.M21 == 0f && m.M23 == 0f && m.M31 == 0f && m.M32 == 0f;

    // The transpose of the shape's rotation takes a point of the body's frame into the box's own.
    private static Vector3 ToBox(Vector3 v, in JMatrix m) => new(
        (m.M11 * v.X) + (m.M21 * v.Y) + (m.M31 * v.Z),
        (m.M12 * v.X) + (m.M22 * v.Y) + (m.M32 * v.Z),
        (m.M13 * v.X) + (m.M23 * v.Y) + (m.M33 * v.Z));

    // Whether the ray from origin meets the box of these half extents about its centre within reach.
    private static bool SlabsMeet(Vector3 origin, Vector3 direction, Vector3 half, float reach)
    {
        var enter = 0f;
        var leave = reach;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            var h = half[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < -h || o > h)
                {
                    return false;
                }

                continue;
            }

            var t0 = (-h - o) / d;
            var t1 = (h - o) / d;
            enter = MathF.Max(enter, MathF.Min(t0, t1));
            leave = MathF.Min(leave, MathF.Max(t0, t1));
            if (enter > leave)
            {
                return false;
            }
        }

        return true;
    }
}
