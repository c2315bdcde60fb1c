/*
 * Turns a 2D outline into a prism and copies finished meshes into the builder's shared vertex and
 * index lists. Extrude sends one wall per outline edge through QuadFacing, then has Triangulate
 * cut the outline into index triples that serve both caps. The sign of SignedArea gives the
 * winding, so wall directions and ear tests work for outlines running either way. Merge swaps the
 * builder's placement while it copies and puts the old one back afterwards.
 */
using System.Numerics;

namespace CheckpointDrive.Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>
    /// A prism: the <paramref name="outline"/> (a simple polygon in local x, y, either winding)
    /// extruded along z from −depth/2 to +depth/2, flat-shaded. A car body is its side silhouette
    /// (z, y) extruded across its width: place it with a 90° yaw.
    /// </summary>
    public MeshBuilder Extrude(ReadOnlySpan<Vector2> outline, float depth, Color color, Color? capColor = null)
    {
        // Triangulate relies on this check too: its list capacity, (n − 2) × 3, would be negative
        // for a single point.
        if (outline.Length < 3)
        {
            return this;
        }

        var half = depth * 0.5f;
        var counterClockwise = SignedArea(outline) > 0;
        for (var i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Length];
            var edge = q - p;
            // The inside lies left of a counter-clockwise edge, so outward is the edge turned a
            // quarter to the right: a bottom edge (1, 0) gives (0, −1). Only the direction matters
            // to QuadFacing, so the length stays as it is.
            var outward = counterClockwise ? new Vector3(edge.Y, -edge.X, 0) : new Vector3(-edge.Y, edge.X, 0);
            QuadFacing(new Vector3(p, -half), new Vector3(p, half), new Vector3(q, half), new Vector3(q, -half), outward, color);
        }

        var triangles = Triangulate(outline);
        for (var t = 0; t + 2 < triangles.Count; t += 3)
        {
            var a = outline[triangles[t]];
            var b = outline[triangles[t + 1]];
            var c = outline[triangles[t + 2]];
            TriangleFacing(new Vector3(a, half), new Vector3(b, half), new Vector3(c, half), Vector3.UnitZ, capColor ?? color);
            TriangleFacing(new Vector3(a, -half), new Vector3(b, -half), new Vector3(c, -half), -Vector3.UnitZ, capColor ?? color);
        }

        return this;
    }

    /// <summary>Adds another mesh, placed by a row-vector transform and then by <see cref="Transform"/>.</summary>
    public MeshBuilder Merge(Mesh mesh, Matrix4x4 transform)
    {
        var saved = _transform;
        // Row vectors meet the left matrix first: the mesh's own placement, then the builder's.
        // Setting the property, not the field, also refreshes the normal matrix and mirror flag
        // that AddVertex and AddTriangle read.
        Transform = transform * saved;
        var first = _vertices.Count;
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            AddVertex(mesh.Vertices[i], mesh.Normals[i], mesh.Colors[i], mesh.Uvs[i]);
        }

        var indices = mesh.Indices;
        for (var t = 0; t + 2 < indices.Length; t += 3)
        {
            AddTriangle(first + indices[t], first + indices[t + 1], first + indices[t + 2]);
        }

        Transform = saved;
        return this;
    }

    /// <summary>Adds another mesh as it is (placed by <see cref="Transform"/>).</summary>
    public MeshBuilder Merge(Mesh mesh) => Merge(mesh, Matrix4x4.Identity);

    /// <summary>
    /// Sums the unnormalised normals of both halves, so each weighs by its area and a zero-area
    /// half cannot decide the side. Reversing the corners turns the front around.
    /// </summary>
    private void QuadFacing(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 facing, Color color)
    {
        if (Vector3.Dot(FaceNormal(a, b, c, normalize: false) + FaceNormal(a, c, d, normalize: false), facing) >= 0)
        {
            Quad(a, b, c, d, color);
        }
        else
        {
            Quad(d, c, b, a, color);
        }
    }

    /// <summary>
    /// Shoelace sum: positive for counter-clockwise, negative for clockwise. The unit square (0,0),
    /// (1,0), (1,1), (0,1) sums to 2 and returns 1.
    /// </summary>
    private static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        var area = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Length];
            area += (p.X * q.Y) - (q.X * p.Y);
        }

        return area * 0.5f;
    }

    /// <summary>Ear clipping: triangle indices into the polygon (falls back to a fan if it gets stuck).</summary>
    private static List<int> Triangulate(ReadOnlySpan<Vector2> polygon)
    {
        var sign = SignedArea(polygon) > 0 ? 1f : -1f;
        var remaining = new List<int>(polygon.Length);
        for (var i = 0; i < polygon.Length; i++)
        {
            remaining.Add(i);
        }

        var result = new List<int>((polygon.Length - 2) * 3);
        // Caps the corner tests, at 36 for six points, so an outline that offers no ear still ends
        // the loop.
        var guard = polygon.Length * polygon.Length;
        var k = 0;
        while (remaining.Count > 3 && guard-- > 0)
        {
            var n = remaining.Count;
            int ia = remaining[(k + n - 1) % n], ib = remaining[k % n], ic = remaining[(k + 1) % n];
            if (IsEar(polygon, remaining, ia, ib, ic, sign))
            {
                result.AddRange([ia, ib, ic]);
                remaining.RemoveAt(k % n);
            }
            else
            {
                k++;
            }
        }

        // Normally three corners remain and this adds the last triangle. After a stall it fans out
        // whatever is left, so the total is n − 2 triangles either way.
        for (var i = 1; i + 1 < remaining.Count; i++)
        {
            result.AddRange([remaining[0], remaining[i], remaining[i + 1]]);
        }

        return result;
    }

    /// <summary>
    /// A corner is an ear when it turns the polygon's way and no other remaining point lies in its
    /// triangle, edges included. Straight corners are refused, as they would give a zero-area
    /// triangle.
    /// </summary>
    private static bool IsEar(ReadOnlySpan<Vector2> p, List<int> remaining, int ia, int ib, int ic, float sign)
    {
        Vector2 a = p[ia], b = p[ib], c = p[ic];
        if (Cross(b - a, c - b) * sign <= 0)
        {
            return false;
        }

        foreach (var j in remaining)
        {
            if (j != ia && j != ib && j != ic && InTriangle(p[j], a, b, c, sign))
            {
                return false;
            }
        }

        return true;
    }

    private static float Cross(Vector2 u, Vector2 v) => (u.X * v.Y) - (u.Y * v.X);

    private static bool InTriangle(Vector2 q, Vector2 a, Vector2 b, Vector2 c, float sign) =>
        Cross(b - a, q - a) * sign >= 0 && Cross(c - b, q - b) * sign >= 0 && Cross(a - c, q - c) * sign >= 0;
}
