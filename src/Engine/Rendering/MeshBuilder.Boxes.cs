using System.Numerics;

namespace CheckpointDrive.Engine.Rendering;

public sealed partial class MeshBuilder
{
    /// <summary>A box of a full <paramref name="size"/> around <paramref name="center"/>, a colour per face.</summary>
    public MeshBuilder Box(Vector3 center, Vector3 size, BoxColors colors)
    {
        var h = size * 0.5f;
        Face(center + new Vector3(h.X, 0, 0), Vector3.UnitX, WorldAxes.Up, h.Z, h.Y, colors.Right);
        Face(center - new Vector3(h.X, 0, 0), -Vector3.UnitX, WorldAxes.Up, h.Z, h.Y, colors.Left);
        Face(center + new Vector3(0, h.Y, 0), WorldAxes.Up, Vector3.UnitZ, h.X, h.Z, colors.Top);
        Face(center - new Vector3(0, h.Y, 0), -WorldAxes.Up, Vector3.UnitZ, h.X, h.Z, colors.Bottom);
        Face(center + new Vector3(0, 0, h.Z), Vector3.UnitZ, WorldAxes.Up, h.X, h.Y, colors.Front);
        Face(center - new Vector3(0, 0, h.Z), -Vector3.UnitZ, WorldAxes.Up, h.X, h.Y, colors.Back);
        return this;
    }

    /// <summary>
    /// A wedge (ramp) in the box of <paramref name="size"/> around <paramref name="center"/>: the
    /// slope rises from the bottom at −z to the top at +z, with a full-height face at +z.
    /// </summary>
    public MeshBuilder Wedge(Vector3 center, Vector3 size, Color color, Color? slopeColor = null)
    {
        var h = size * 0.5f;
        Vector3 P(float x, float y, float z) => center + new Vector3(x * h.X, y * h.Y, z * h.Z);
        Quad(P(-1, -1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, -1, -1), slopeColor ?? color);
        Face(center + new Vector3(0, 0, h.Z), Vector3.UnitZ, WorldAxes.Up, h.X, h.Y, color);
        Face(center - new Vector3(0, h.Y, 0), -WorldAxes.Up, Vector3.UnitZ, h.X, h.Z, color);
        TriangleFacing(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), -Vector3.UnitX, color);
        TriangleFacing(P(1, -1, -1), P(1, -1, 1), P(1, 1, 1), Vector3.UnitX, color);
        return this;
    }

    /// <summary>A flat rectangle facing up (+y), <paramref name="size"/> across x and z.</summary>
    public MeshBuilder Plane(Vector3 center, Vector2 size, Color color)
    {
        Face(center, WorldAxes.Up, Vector3.UnitZ, size.X * 0.5f, size.Y * 0.5f, color);
        return this;
    }

    /// <summary>
    /// An upward-facing grid of <paramref name="cellsX"/> × <paramref name="cellsZ"/> flat-shaded cells
    /// centred on <paramref name="center"/>; <paramref name="height"/>(x, z) lifts each corner (terrain
    /// relief) and <paramref name="color"/>(x, z, height) colours each cell, both in local units.
    /// </summary>
    public MeshBuilder Grid(
        Vector3 center,
        Vector2 size,
        int cellsX,
        int cellsZ,
        Func<float, float, float>? height = null,
        Func<float, float, float, Color>? color = null)
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        var step = new Vector2(size.X / cellsX, size.Y / cellsZ);
        var origin = new Vector2(center.X - (size.X * 0.5f), center.Z - (size.Y * 0.5f));
        Vector3 Corner(int ix, int iz)
        {
            var x = origin.X + (ix * step.X);
            var z = origin.Y + (iz * step.Y);
            return new Vector3(x, center.Y + (height?.Invoke(x, z) ?? 0f), z);
        }

        for (var iz = 0; iz < cellsZ; iz++)
        {
            for (var ix = 0; ix < cellsX; ix++)
            {
                var a = Corner(ix, iz);
                var b = Corner(ix, iz + 1);
                var c = Corner(ix + 1, iz + 1);
                var d = Corner(ix + 1, iz);
                var mid = (a + b + c + d) * 0.25f;
                var cellColor = color?.Invoke(mid.X, mid.Z, mid.Y - center.Y) ?? Color.White;
                GridTriangle(a, b, c, cellColor);
                GridTriangle(a, c, d, cellColor);
            }
        }

        return this;
    }

    private void GridTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = FaceNormal(a, b, c);
        AddTriangle(
            AddVertex(a, n, color, new Vector2(a.X, a.Z)),
            AddVertex(b, n, color, new Vector2(b.X, b.Z)),
            AddVertex(c, n, color, new Vector2(c.X, c.Z)));
    }
}
