/*
 * Generates cylinders, discs, cones and spheres from one shared helper, Ring, which gives unit
 * directions around the y axis. Shapes that need a frame of their own put it in front of the
 * builder's placement, add vertices around the local origin, then restore the saved placement.
 * Vertices go in before the triangles that index them, counted from the list length noted at the
 * start. Smooth surfaces share vertices between neighbouring triangles, while flat caps get
 * vertices of their own because their normals differ from the sides'.
 */
using System.Numerics;

namespace CheckpointDrive.Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A cylinder around <paramref name="axis"/> (default +y) through <paramref name="center"/>:
    /// smooth sides, flat caps (a wheel is a cylinder around +x).
    /// </summary>
    public MeshBuilder Cylinder(Vector3 center, float radius, float length, int segments, Color color, Vector3? axis = null, Color? capColor = null, float topHole = 0f)
    {
        segments = Math.Max(3, segments);
        var saved = _transform;
        Transform = AxisFrame(center, axis ?? WorldAxes.Up) * saved;
        var half = length * 0.5f;
        var cap = capColor ?? color;
        var first = _vertices.Count;
        // One column more than there are segments: the last repeats the first position with u = 1,
        // so the texture does not run backwards across the closing segment. Eight segments give 18
        // side vertices.
        for (var i = 0; i <= segments; i++)
        {
            var ring = Ring(i, segments);
            AddVertex((ring * radius) - (WorldAxes.Up * half), ring, color, new Vector2((float)i / segments, 0));
            AddVertex((ring * radius) + (WorldAxes.Up * half), ring, color, new Vector2((float)i / segments, 1));
        }

        for (var i = 0; i < segments; i++)
        {
            // Columns are stored bottom then top, so a and a + 1 are this column and a + 2 and a +
            // 3 the next.
            var a = first + (i * 2);
            AddTriangle(a, a + 1, a + 3);
            AddTriangle(a, a + 3, a + 2);
        }

        if (topHole > 0f)
        {
            // Only the +axis end can be opened. A hole as wide as the radius or wider is held to
            // the radius, which leaves a ring of no width and so an open end.
            Annulus(half, Math.Min(topHole, radius), radius, segments, cap);
        }
        else
        {
            Disc(half, radius, segments, WorldAxes.Up, cap);
        }

        Disc(-half, radius, segments, -WorldAxes.Up, cap);
        Transform = saved;
        return this;
    }

    /// <summary>A flat disc facing up (+y), centred on <paramref name="center"/>.</summary>
    public MeshBuilder Disc(Vector3 center, float radius, int segments, Color color)
    {
        var saved = _transform;
        Transform = Matrix4x4.CreateTranslation(center) * saved;
        // The private overload does not clamp its segment count, so callers pass at least 3.
        Disc(0, radius, Math.Max(3, segments), WorldAxes.Up, color);
        Transform = saved;
        return this;
    }

    /// <summary>A cone standing on its base at <paramref name="baseCenter"/>, apex along +y, flat-shaded.</summary>
    public MeshBuilder Cone(Vector3 baseCenter, float radius, float height, int segments, Color color)
    {
        segments = Math.Max(3, segments);
        var apex = baseCenter + (WorldAxes.Up * height);
        for (var i = 0; i < segments; i++)
        {
            // Each side has three vertices of its own, which keeps the faces flat; going ring,
            // apex, next ring makes the front face outward.
            Triangle(baseCenter + (Ring(i, segments) * radius), apex, baseCenter + (Ring(i + 1, segments) * radius), color);
        }

        var saved = _transform;
        Transform = Matrix4x4.CreateTranslation(baseCenter) * saved;
        Disc(0, radius, segments, -WorldAxes.Up, color);
        Transform = saved;
        return this;
    }

    /// <summary>A smooth sphere of <paramref name="segments"/> around and <paramref name="rings"/> from pole to pole.</summary>
    public MeshBuilder Sphere(Vector3 center, float radius, int segments, int rings, Color color)
    {
        segments = Math.Max(3, segments);
        // With a single ring both pole tests below would drop their triangles and leave nothing to
        // draw.
        rings = Math.Max(2, rings);
        var first = _vertices.Count;
        for (var j = 0; j <= rings; j++)
        {
            // Runs from −π/2 at the bottom pole (j = 0) to +π/2 at the top.
            var latitude = (MathF.PI * j / rings) - (MathF.PI / 2);
            for (var i = 0; i <= segments; i++)
            {
                var n = (Ring(i, segments) * MathF.Cos(latitude)) + (WorldAxes.Up * MathF.Sin(latitude));
                AddVertex(center + (n * radius), n, color, new Vector2((float)i / segments, (float)j / rings));
            }
        }

        var stride = segments + 1;
        for (var j = 0; j < rings; j++)
        {
            for (var i = 0; i < segments; i++)
            {
                var a = first + (j * stride) + i;
                // At a pole a whole row of vertices shares one point, so the triangle with two
                // corners there has no area and is left out: the upper one in the last row, the
                // lower one in the first. Eight segments and four rings give 48 triangles, not 64.
                if (j < rings - 1)
                {
                    AddTriangle(a, a + stride, a + stride + 1);
                }

                if (j > 0)
                {
                    AddTriangle(a, a + stride + 1, a + 1);
                }
            }
        }

        return this;
    }

    /// <summary>
    /// Starts at +x and turns towards +z: step 2 of 8 is (0, 0, 1), within rounding. The windings
    /// in the shapes above and below depend on this direction.
    /// </summary>
    private static Vector3 Ring(int i, int segments)
    {
        var angle = MathF.Tau * i / segments;
        return new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle));
    }

    /// <summary>A rotation taking +y to <paramref name="axis"/>, then a move to <paramref name="center"/>.</summary>
    private static Matrix4x4 AxisFrame(Vector3 center, Vector3 axis)
    {
        var to = axis.LengthSquared() > 1e-12f ? Vector3.Normalize(axis) : WorldAxes.Up;
        var dot = Vector3.Dot(WorldAxes.Up, to);
        Quaternion rotation;
        // Near ±up the cross product below shrinks towards zero and gives no dependable rotation
        // axis, so directions within about 0.8° snap to no turn or a half turn. An axis of +x
        // takes the general path: 90° around −z.
        if (dot > 0.9999f)
        {
            rotation = Quaternion.Identity;
        }
        else if (dot < -0.9999f)
        {
            rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }
        else
        {
            rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(WorldAxes.Up, to)), MathF.Acos(dot));
        }

        return Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center);
    }

    /// <summary>
    /// The normal sets both the shading and, by the sign of its y, the winding. The rim needs no
    /// repeated seam vertex, since its uvs come from position and the last segment wraps to the
    /// first vertex.
    /// </summary>
    private void Disc(float y, float radius, int segments, Vector3 normal, Color color)
    {
        var middle = AddVertex(new Vector3(0, y, 0), normal, color, new Vector2(0.5f, 0.5f));
        var first = _vertices.Count;
        for (var i = 0; i < segments; i++)
        {
            var ring = Ring(i, segments);
            AddVertex(new Vector3(ring.X * radius, y, ring.Z * radius), normal, color, new Vector2(0.5f + (ring.X * 0.5f), 0.5f + (ring.Z * 0.5f)));
        }

        var up = normal.Y > 0;
        for (var i = 0; i < segments; i++)
        {
            var a = first + i;
            var b = first + ((i + 1) % segments);
            AddTriangle(middle, up ? b : a, up ? a : b);
        }
    }

    /// <summary>A flat ring facing up between two radii, with the disc's texture coordinates.</summary>
    private void Annulus(float y, float inner, float outer, int segments, Color color)
    {
        var first = _vertices.Count;
        // Scales the inner rim's uvs so that a texture lies as on a full disc: radii 0.5 and 2
        // give 0.25, putting the first inner vertex at u = 0.625.
        var shrink = inner / outer;
        for (var i = 0; i < segments; i++)
        {
            var ring = Ring(i, segments);
            AddVertex(new Vector3(ring.X * inner, y, ring.Z * inner), WorldAxes.Up, color, new Vector2(0.5f + (ring.X * 0.5f * shrink), 0.5f + (ring.Z * 0.5f * shrink)));
            AddVertex(new Vector3(ring.X * outer, y, ring.Z * outer), WorldAxes.Up, color, new Vector2(0.5f + (ring.X * 0.5f), 0.5f + (ring.Z * 0.5f)));
        }

        for (var i = 0; i < segments; i++)
        {
            // Even offsets are inner vertices and odd ones outer; the modulo joins the last pair
            // to the first.
            var a = first + (i * 2);
            var b = first + (((i + 1) % segments) * 2);
            AddTriangle(a, b + 1, a + 1);
            AddTriangle(a, b, b + 1);
        }
    }
}
